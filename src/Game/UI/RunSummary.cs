using System.Globalization;

namespace Hollowdeep;

/// <summary>The figures of one run, as the game-over screen and the quit summary show them.</summary>
public sealed class RunSummary
{
    public int floor = 1;
    public int room = 1;
    public int roomsCleared;
    public int kills;
    public int goldEarned;
    public float secondsPlayed;

    /// <summary>What dealt the killing blow, or null when the player left the run alive.</summary>
    public string? killedBy;

    public static string Time(float seconds)
    {
        int whole = Math.Max(0, (int)seconds);
        var span = TimeSpan.FromSeconds(whole);
        return span.TotalHours >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", (int)span.TotalHours, span.Minutes, span.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", span.Minutes, span.Seconds);
    }

    /// <summary>The summary as lines of rich text, one figure a line.</summary>
    public string ToText()
    {
        var c = CultureInfo.InvariantCulture;
        string end = killedBy is null ? "Left the run alive" : "Slain by " + killedBy;
        return string.Join('\n',
            string.Format(c, "Floor reached  <color=#ffcc55>{0}</color>  (room {1})", floor, room),
            string.Format(c, "Rooms cleared  <color=#ffcc55>{0}</color>", roomsCleared),
            string.Format(c, "Kills  <color=#ffcc55>{0}</color>", kills),
            string.Format(c, "Gold earned  <color=#ffcc55>{0}</color>", goldEarned),
            "Time played  <color=#ffcc55>" + Time(secondsPlayed) + "</color>",
            end);
    }
}
