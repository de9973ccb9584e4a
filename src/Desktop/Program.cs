using System.Diagnostics;
using Hollowdeep.Content;
using Hollowdeep.Desktop.Demo;
using Hollowdeep.Engine;
using Raylib_cs;

namespace Hollowdeep.Desktop;

/// <summary>Parses the command line, builds the scene and runs it: in a window, or headless at 60 frames a second.</summary>
public static class Program
{
    const string Title = "Hollowdeep";

    public static int Main(string[] args) => Run(args, Console.Error);

    /// <summary>
    /// The game's exit code: 0 after a run, 2 for a command line it does not understand, 1 when it cannot run.
    /// Expected failures (no display, an unusable file or folder, another game on the data folder) are one line
    /// on the error writer; only a real crash adds its stack trace.
    /// </summary>
    public static int Run(string[] args, TextWriter error)
    {
        var options = DesktopOptions.Parse(args, out string? problem);
        if (options is null)
        {
            error.WriteLine($"Hollowdeep: {problem} (--help lists the options)");
            return 2;
        }
        if (options.help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        try
        {
            if (options.dataDir is not null) Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, Path.GetFullPath(options.dataDir));
            using var folderLock = options.demo || options.stress ? null : LockDataFolder();
            if (options.screenshot is not null && !options.headless) options.screenshot = ScreenshotFile.Prepare(options.screenshot);
            using var log = new LogFile(DataFolder.Resolve());
            // Lines logged outside any scene (before the first is made) go to this thread's sink.
            Quiet(Log.sink, options, log);
            return options.headless ? RunHeadless(options, log) : RunWindow(options, log);
        }
        catch (ExpectedFailureException e)
        {
            error.WriteLine($"Hollowdeep: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            error.WriteLine($"Hollowdeep stopped: {e.GetType().Name}: {e.Message}");
            error.WriteLine(e.StackTrace);
            return 1;
        }
    }

    static DataFolderLock LockDataFolder() =>
        DataFolderLock.TryAcquire(DataFolder.Resolve(), out string? problem) ?? throw new ExpectedFailureException(problem!);

    /// <summary>The console shows warnings and errors (information too with --verbose); every line goes to the log file.</summary>
    static void Quiet(LogSink sink, DesktopOptions options, LogFile? log)
    {
        sink.minimumConsoleLevel = options.verbose ? LogLevel.Info : LogLevel.Warning;
        log?.Attach(sink);
    }

    static Scene BuildScene(DesktopOptions options, LogFile log)
    {
        if (options.demo || options.stress)
        {
            var demo = DemoScene.Build(options.seed, options.stress);
            Quiet(demo.log, options, log);
            return demo;
        }
        var scene = new Scene(options.seed);
        // Headless, the build's lines are held back and said afterwards; they reach the file then.
        Quiet(scene.log, options, options.headless ? null : log);
        scene.MakeCurrent();
        string? dataFile = options.dataFile is null ? null : Path.GetFullPath(options.dataFile);
        var build = new BuildOptions
        {
            startInRoom = options.room,
            floor = options.floor,
            bossFloor = options.boss,
            equipKey = options.equipKey,
            showReward = options.reward,
            developerCheats = options.cheats,
            dataFile = dataFile,
            openScreen = options.screen,
        };
        if (!options.headless)
        {
            GameLauncher.Launch(scene, build);
            return scene;
        }
        // In a window the error screen says what is wrong; headless, the failure is the one line said instead, so
        // the build's log is held until it is known to have worked.
        var held = LaunchQuietly(scene, build, out string? problem);
        if (problem is not null) throw new ExpectedFailureException(OneLine(problem));
        log.Attach(scene.log);
        foreach (var entry in held) scene.log.Write(entry.level, entry.message, entry.caller);
        return scene;
    }

    static List<LogEntry> LaunchQuietly(Scene scene, BuildOptions build, out string? problem)
    {
        var held = new List<LogEntry>();
        bool echo = scene.log.echoToConsole;
        scene.log.echoToConsole = false;
        scene.log.logged += held.Add;
        try
        {
            problem = GameLauncher.Launch(scene, build, out string? failure) is null ? failure : null;
        }
        finally
        {
            scene.log.logged -= held.Add;
            scene.log.echoToConsole = echo;
        }
        return held;
    }

    static int RunHeadless(DesktopOptions options, LogFile log)
    {
        int frames = options.frames > 0 ? options.frames : DesktopOptions.HeadlessDefaultFrames;
        const float frameSeconds = 1f / DesktopOptions.FramesPerSecond;
        var watch = Stopwatch.StartNew();
        var scene = BuildScene(options, log);
        var pilot = options.autoplay ? new AutoplayPilot(scene) : null;
        var report = options.report ? new RunReport() : null;
        for (int i = 0; i < frames && !scene.quitRequested; i++)
        {
            if (pilot is not null) pilot.Step(frameSeconds);
            else scene.input.BeginFrame();
            options.keys?.Apply(scene.input, i);
            scene.Tick(frameSeconds);
            report?.Observe();
        }
        GameLauncher.SaveOnExit(scene);
        scene.Close();
        if (report is not null) Console.WriteLine(report.ToJson(scene));
        else Console.WriteLine($"Headless: {frames} frames ({scene.clock.time:0.00} s simulated) in {watch.Elapsed.TotalMilliseconds:0} ms, {scene.exceptionCount} exceptions.");
        return 0;
    }

    static int RunWindow(DesktopOptions options, LogFile log)
    {
        // Raylib crashes rather than fails when there is no display to open a window on.
        var noDisplay = DisplayCheck.Problem(Environment.GetEnvironmentVariable);
        if (noDisplay is not null) throw new ExpectedFailureException(noDisplay);
        // The scene is built on a worker thread while this one opens the window and the audio device: neither
        // needs the other, and the scene becomes this thread's current one once both are ready.
        // The sprite sheets are forged once per process, whoever asks first: here, beside the scene's data loading,
        // while the save reader's first use is compiled.
        if (!options.demo && !options.stress)
        {
            _ = Task.Run(GameArt.Build);
            _ = Task.Run(LocalDataLoader.WarmUp);
        }
        var building = Task.Factory.StartNew(() => BuildScene(options, log), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.windowWidth, options.windowHeight, Title);
        if (!Raylib.IsWindowReady()) throw new ExpectedFailureException("the window could not be opened (is there a display?)");
        Raylib.SetWindowMinSize(Letterbox.Width / 4, Letterbox.Height / 4);
        Raylib.SetExitKey(KeyboardKey.Null);
        var audio = RaylibAudioBackend.TryOpen();
        // Loaded into the device on the back end's own thread, title music first, before the game asks for them.
        if (!options.demo && !options.stress) audio?.Preload(GameAudio.All());
        var renderer = new RaylibRenderer();
        var input = new RaylibInput { script = options.keys };
        var stats = new FrameStats();
        var window = new WindowSettings();
        try
        {
            var scene = building.GetAwaiter().GetResult();
            scene.MakeCurrent();
            scene.audio = audio;
            var ui = new UIInput(scene);
            var pilot = options.autoplay ? new AutoplayPilot(scene) : null;
            var report = options.report ? new RunReport() : null;
            int frameRate = -1;
            for (int frame = 0; options.frames == 0 || frame < options.frames; frame++)
            {
                if (Raylib.WindowShouldClose() || scene.quitRequested) break;
                window.Apply(scene.display);
                int wanted = options.stress ? 0 : scene.clock.targetFrameRate;
                if (wanted != frameRate) Raylib.SetTargetFPS(frameRate = wanted);

                long start = Stopwatch.GetTimestamp();
                float frameSeconds = Raylib.GetFrameTime();
                if (pilot is not null)
                {
                    pilot.Step(frameSeconds);
                    options.keys?.Apply(scene.input, frame);
                }
                else
                {
                    input.Update(scene.input, ui, frame);
                }
                if (scene.input.GetKeyDown(Key.F3)) renderer.debug.visible = !renderer.debug.visible;
                scene.Tick(frameSeconds);
                report?.Observe();
                audio?.Pump();
                long ticked = Stopwatch.GetTimestamp();
                renderer.Draw(scene, input.stick);
                if (options.screenshot is not null && frame == options.frames - 1) Screenshot(options.screenshot);
                long drawn = Stopwatch.GetTimestamp();
                Raylib.EndDrawing();
                stats.Add(start, ticked, drawn, Stopwatch.GetTimestamp());
                // After the first frame, so that it does not delay the window's first picture.
                if (frame == 0) JitWarmup.Start(typeof(Scene).Assembly, typeof(MainCharacterController).Assembly, typeof(Program).Assembly);
            }
            GameLauncher.SaveOnExit(scene);
            scene.Close();
            Console.WriteLine(stats.Summary(options.stress ? DemoScene.StressSprites : 0));
            if (report is not null) Console.WriteLine(report.ToJson(scene));
        }
        finally
        {
            audio?.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    static void Screenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved) throw new ExpectedFailureException($"the screenshot could not be written to {path}");
    }

    static string OneLine(string? text) => (text ?? "the game could not be built").ReplaceLineEndings(" ");
}
