/*
 * Reads the game's source files as text and compares the type names used across folders with a
 * table of permitted folder pairs. References makes two passes: it first records which folder
 * declares each top-level type, then looks for those names in the cleaned code of all files. One
 * test checks the pairs found against Allowed; the other checks Allowed itself against Layers and
 * reads no source. No compiler is involved, so a name counts by its spelling alone.
 */
using System.Text.RegularExpressions;

namespace Hollowdeep.Game.Tests.Architecture;

/// <summary>
/// Which top-level folders of src/Game may name the types of which others. A reference is a use of a type
/// declared at the top of a file in another folder (comments and texts are skipped). To let a folder use
/// another, add the target to its entry in <see cref="Allowed"/>; a new folder gets an entry of its own.
/// <see cref="Layers"/> keeps the direction: an entry may name its own layer and those below, never above.
/// </summary>
public sealed partial class FolderDependencyTests
{
    /// <summary>Top to bottom. Content builds the scenes from everything below it and only the scripted player sits above.</summary>
    static readonly string[][] Layers =
    [
        ["Autoplay"],
        ["Content"],
        ["Arena", "Combat", "Hero", "Monsters", "Skills", "UI", "World"],
        ["Data", "Player"],
        ["Services"],
    ];

    /// <summary>
    /// Entries are permissions: one that no code uses does not fail a test. Folders of one layer
    /// may name each other both ways, as Data and Player do.
    /// </summary>
    static readonly Dictionary<string, string[]> Allowed = new(StringComparer.Ordinal)
    {
        ["Autoplay"] = ["Arena", "Combat", "Content", "Data", "Hero", "Monsters", "Player", "Skills", "UI", "World"],
        ["Content"] = ["Arena", "Combat", "Data", "Hero", "Monsters", "Player", "Services", "Skills", "UI", "World"],
        ["Arena"] = ["Combat", "Data", "Hero", "Monsters", "UI", "World"],
        ["Combat"] = ["Data", "Hero", "Monsters", "UI", "World"],
        ["Hero"] = ["Arena", "Combat", "Data", "Monsters", "Player", "Services", "Skills", "UI", "World"],
        ["Monsters"] = ["Combat", "Data", "Hero", "Player", "Services", "UI", "World"],
        ["Skills"] = ["Combat", "Data", "Hero", "Monsters", "Player", "Services", "UI", "World"],
        ["UI"] = ["Arena", "Data", "Hero", "Player", "Services", "Skills", "World"],
        ["World"] = ["Data", "Hero"],
        ["Data"] = ["Player"],
        ["Player"] = ["Data", "Services"],
        ["Services"] = [],
    };

    [Fact]
    public void EveryReference_BetweenGameFolders_IsAllowed()
    {
        var found = References();

        // Violations are gathered first so that one run lists them all.
        var unexpected = new List<string>();
        foreach (var ((from, to), uses) in found)
        {
            if (!Allowed.TryGetValue(from, out var targets))
                unexpected.Add($"{from}/ is a new folder: give it an entry in {nameof(Allowed)} ({to}/ via {uses}).");
            else if (Array.IndexOf(targets, to) < 0)
                unexpected.Add($"{from}/ -> {to}/ is new ({uses}): allow it in {nameof(Allowed)} or move the type.");
        }
        Assert.True(unexpected.Count == 0, string.Join("\n", unexpected));
    }

    [Fact]
    public void AllowedReferences_PointAlongOrDownTheLayers()
    {
        foreach (var (from, targets) in Allowed)
        {
            // A larger index is a lower layer. World (2) to Data (3) passes, Services (4) to Data
            // (3) would fail, and a target missing from Layers gives -1 and fails as well.
            int own = LayerOf(from);
            Assert.True(own >= 0, $"{from}/ has no layer");
            foreach (var to in targets)
                Assert.True(LayerOf(to) >= own, $"{from}/ -> {to}/ points up the layers");
        }
    }

    static int LayerOf(string folder) => Array.FindIndex(Layers, layer => Array.IndexOf(layer, folder) >= 0);

    /// <summary>Folder pairs with the first few uses that make them, "File.cs:Type".</summary>
    static SortedDictionary<(string from, string to), string> References()
    {
        string root = GameSourceFolder();
        var files = new List<(string folder, string code)>();
        var declaredIn = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, path);
            var parts = relative.Split(Path.DirectorySeparatorChar);
            // A file directly in the root has a single path part and belongs to no folder; bin and
            // obj hold build output.
            if (parts.Length < 2 || parts[0] is "bin" or "obj") continue;
            var code = WithoutCommentsAndTexts(File.ReadAllText(path));
            // Folder and file name share one string, split again at the first '|' in the second
            // pass.
            files.Add((parts[0] + "|" + Path.GetFileName(path), code));
            foreach (var name in TopLevelTypes(code))
            {
                // One name may be declared in several folders, so all of them are kept, and a use
                // counts towards each except the user's own.
                if (!declaredIn.TryGetValue(name, out var folders)) declaredIn[name] = folders = new HashSet<string>(StringComparer.Ordinal);
                folders.Add(parts[0]);
            }
        }

        // This pass needs the finished declaredIn, since a file may use a type from a file read
        // later.
        var uses = new SortedDictionary<(string, string), List<string>>();
        foreach (var (key, code) in files)
        {
            var folder = key[..key.IndexOf('|')];
            var file = key[(key.IndexOf('|') + 1)..];
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (Match word in TypeLikeWord().Matches(code))
            {
                // Each word is handled once per file, so a type used twenty times adds one sample.
                if (!seen.Add(word.Value) || !declaredIn.TryGetValue(word.Value, out var homes)) continue;
                foreach (var home in homes)
                {
                    if (home == folder) continue;
                    if (!uses.TryGetValue((folder, home), out var list)) uses[(folder, home)] = list = new List<string>();
                    // Samples stop at four to keep messages short; the pair itself is already
                    // recorded by then.
                    if (list.Count < 4) list.Add($"{file}:{word.Value}");
                }
            }
        }
        var result = new SortedDictionary<(string, string), string>();
        foreach (var (edge, list) in uses) result[edge] = string.Join(", ", list);
        return result;
    }

    // Types declared at the top of a file (file-scoped namespace), not the types nested in them.
    static IEnumerable<string> TopLevelTypes(string code)
    {
        // The brace depth carries on from one match to the next, so the text is walked once. In
        // "class A { class B { } } class C" A and C are met at depth 0 and returned, B at depth 1
        // and skipped. Types inside a namespace with braces would be skipped too.
        int depth = 0;
        int at = 0;
        foreach (Match declaration in TypeDeclaration().Matches(code))
        {
            for (; at < declaration.Index; at++)
            {
                if (code[at] == '{') depth++;
                else if (code[at] == '}') depth--;
            }
            if (depth == 0) yield return declaration.Groups["name"].Value;
        }
    }

    /// <summary>
    /// The order matters. Raw texts go first, as their triple quotes would otherwise be read as an
    /// empty text and a stray quote. Verbatim texts go before plain ones because a backslash is no
    /// escape in them. Block comments leave a space so that the words around them do not join.
    /// </summary>
    static string WithoutCommentsAndTexts(string code)
    {
        code = RawText().Replace(code, "\"\"");
        code = BlockComment().Replace(code, " ");
        code = LineComment().Replace(code, "");
        code = VerbatimText().Replace(code, "\"\"");
        code = PlainText().Replace(code, "\"\"");
        // Character literals such as '{' would upset the brace count in TopLevelTypes.
        return CharText().Replace(code, "' '");
    }

    static string GameSourceFolder()
    {
        // Climbs from the test's output folder to the one holding the solution file. Past the
        // drive's root Parent is null, and the assertion reports that the source tree was not
        // found.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Hollowdeep.slnx"))) folder = folder.Parent;
        Assert.NotNull(folder);
        return Path.Combine(folder.FullName, "src", "Game");
    }

    /// <summary>
    /// Names must start with a capital. For "record struct Cell" the match starts at "struct",
    /// because the word after "record" is lower case; for a delegate the return type is skipped to
    /// reach the name.
    /// </summary>
    [GeneratedRegex(@"\b(?:class|struct|record|enum|interface|delegate\s+[\w<>?,\s]+?)\s+(?<name>[A-Z]\w*)")]
    private static partial Regex TypeDeclaration();

    /// <summary>
    /// Also matches members and other capitalised words; the lookup in declaredIn decides which of
    /// them count.
    /// </summary>
    [GeneratedRegex(@"\b[A-Z]\w*\b")]
    private static partial Regex TypeLikeWord();

    [GeneratedRegex("\"\"\"[\\s\\S]*?\"\"\"")]
    private static partial Regex RawText();

    [GeneratedRegex(@"/\*[\s\S]*?\*/")]
    private static partial Regex BlockComment();

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex LineComment();

    [GeneratedRegex("@\"(?:[^\"]|\"\")*\"")]
    private static partial Regex VerbatimText();

    /// <summary>
    /// A text may not cross a line end, so an unpaired quote cannot swallow the lines after it.
    /// </summary>
    [GeneratedRegex("\"(?:\\\\.|[^\"\\\\\\n])*\"")]
    private static partial Regex PlainText();

    [GeneratedRegex(@"'(?:\\.|[^'\\])'")]
    private static partial Regex CharText();
}
