namespace Hollowdeep.Content;

/// <summary>
/// The game's music tracks, each one seamless loop of 30 s or more that starts and ends in silence, all brought to
/// about the same loudness. A track is rendered once, on first request; requests from several threads share the
/// one render.
/// </summary>
public static class MusicBank
{
    /// <summary>The loudness (root mean square) every track is brought down to, so that no track drowns the others.</summary>
    const float Loudness = 0.13f;

    public const string Title = "title";
    public const string Dungeon = "dungeon";
    public const string Boss = "boss";
    public const string Victory = "victory";
    public const string Town = "town";
    public const string Story = "story";
    public const string GameOver = "lament";

    static readonly Dictionary<string, Lazy<SynthClip>> tracks = new(StringComparer.Ordinal)
    {
        [Title] = Track(TitleTrack.Render, Title),
        [Dungeon] = Track(DungeonTrack.Render, Dungeon),
        [Boss] = Track(BossTrack.Render, Boss),
        [Victory] = Track(VictoryTrack.Render, Victory),
        [Town] = Track(TownTrack.Render, Town),
        [Story] = Track(StoryTrack.Render, Story),
        [GameOver] = Track(GameOverTrack.Render, GameOver),
    };

    public static IReadOnlyCollection<string> names => tracks.Keys;

    /// <summary>The track of that name, rendered now unless it already was; throws for an unknown name.</summary>
    public static SynthClip Get(string name) =>
        tracks.TryGetValue(name, out var track) ? track.Value : throw new KeyNotFoundException($"No music track named '{name}'.");

    public static SynthClip TitleTheme() => Get(Title);

    static Lazy<SynthClip> Track(Func<string, SynthClip> render, string name) =>
        new(() => Levelled(render(name)), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Quietens a track louder than <see cref="Loudness"/>; a quieter one keeps its peak.</summary>
    static SynthClip Levelled(SynthClip clip)
    {
        double sum = 0;
        foreach (float s in clip.samples) sum += s * s;
        float rms = (float)Math.Sqrt(sum / Math.Max(1, clip.samples.Length));
        if (rms <= Loudness) return clip;
        float gain = Loudness / rms;
        for (int i = 0; i < clip.samples.Length; i++) clip.samples[i] *= gain;
        return clip;
    }
}
