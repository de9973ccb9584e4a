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

    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine($"Hollowdeep: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        try
        {
            if (options.dataDir is not null) Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, Path.GetFullPath(options.dataDir));
            using var log = new LogFile(DataFolder.Resolve());
            Quiet(Log.defaultSink, options, log);
            return options.headless ? RunHeadless(options, log) : RunWindow(options, log);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Hollowdeep stopped: {e.GetType().Name}: {e.Message}");
            Console.Error.WriteLine(e.StackTrace);
            return 1;
        }
    }

    /// <summary>The console shows warnings and errors (information too with --verbose); every line goes to the log file.</summary>
    static void Quiet(LogSink sink, DesktopOptions options, LogFile log)
    {
        sink.minimumConsoleLevel = options.verbose ? LogLevel.Info : LogLevel.Warning;
        log.Attach(sink);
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
        Quiet(scene.log, options, log);
        scene.MakeCurrent();
        if (options.dataFile is not null) LocalDataLoader.documentFile = Path.GetFullPath(options.dataFile);
        GameLauncher.Launch(scene, new BuildOptions { startInRoom = options.room, floor = options.floor, equipKey = options.equipKey, developerCheats = options.cheats });
        return scene;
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
        if (report is not null) Console.WriteLine(report.ToJson(scene));
        else Console.WriteLine($"Headless: {frames} frames ({scene.clock.time:0.00} s simulated) in {watch.Elapsed.TotalMilliseconds:0} ms, {scene.exceptionCount} exceptions.");
        return 0;
    }

    static int RunWindow(DesktopOptions options, LogFile log)
    {
        // Raylib crashes rather than fails when there is no display to open a window on.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new InvalidOperationException("There is no display to open a window on: run under xvfb-run, or pass --headless.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.windowWidth, options.windowHeight, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetWindowMinSize(Letterbox.Width / 4, Letterbox.Height / 4);
        Raylib.SetExitKey(KeyboardKey.Null);
        var audio = RaylibAudioBackend.TryOpen();
        Audio.backend = audio;
        var renderer = new RaylibRenderer();
        var input = new RaylibInput { script = options.keys };
        var stats = new FrameStats();
        var window = new WindowSettings();
        try
        {
            var scene = BuildScene(options, log);
            var ui = new UIInput(scene);
            var pilot = options.autoplay ? new AutoplayPilot(scene) : null;
            var report = options.report ? new RunReport() : null;
            int frameRate = -1;
            for (int frame = 0; options.frames == 0 || frame < options.frames; frame++)
            {
                if (Raylib.WindowShouldClose() || scene.quitRequested) break;
                window.Apply(scene.display);
                int wanted = options.stress ? 0 : Time.targetFrameRate;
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
            }
            GameLauncher.SaveOnExit(scene);
            Console.WriteLine(stats.Summary(options.stress ? DemoScene.StressSprites : 0));
            if (report is not null) Console.WriteLine(report.ToJson(scene));
        }
        finally
        {
            Audio.backend = null;
            audio?.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    static void Screenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder is not null) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!saved) throw new IOException($"The screenshot could not be written to {full}.");
    }
}
