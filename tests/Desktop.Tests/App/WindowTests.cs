/*
 * Drives the real window through WindowRunner while scene 12 plays. The FrameDone callback does
 * the work: at chosen frames it resizes, minimises or moves the focus, and stores what it sees in
 * local variables that are asserted once Run has returned. Focus and window-manager actions go
 * through the external programs xdotool and openbox, started as child processes. Both pause tests
 * first wait for a running, unpaused level, so that a pause seen later comes from the window
 * change.
 */
using System.Diagnostics;
using Raylib_cs;
using Rivercross.Desktop.App;
using Rivercross.Desktop.Cli;
using Rivercross.Game;
using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;

namespace Rivercross.Desktop.Tests.App;

/// <summary>The real window shrunk to one pixel, grown past the screen, minimised and restored, and sent to the background, while a level draws.</summary>
[Collection("Game scenes")]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Each test gets its own data folder. The sessions are disposed when the test method ends,
    /// before Dispose deletes the folder.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "rc-resize-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data)) Directory.Delete(data, true);
    }

    [WindowFact]
    public void A_level_draws_on_through_resizes_minimising_and_restoring()
    {
        StaticState.Reset();
        // Keys are frame counts. Ten frames between steps let the window system carry out each
        // change and the level draw at the new size; the last step leaves twenty frames before the
        // limit of 80.
        var steps = new Dictionary<int, Action>
        {
            [10] = () => Raylib.SetWindowSize(1, 1),
            [20] = () => Raylib.SetWindowSize(3000, 2000),
            [30] = () => Raylib.SetWindowSize(1, 1),
            [40] = Raylib.MinimizeWindow,
            [50] = Raylib.RestoreWindow,
            [60] = () => Raylib.SetWindowSize(640, 360),
        };
        var seen = new HashSet<(int, int)>();
        var o = new LaunchOptions { Scene = "12", Frames = 80, Width = 800, Height = 480, DataDir = data };
        using var session = new Session(o);
        var runner = new WindowRunner(o, session)
        {
            FrameDone = (host, _) =>
            {
                // The size is recorded before this frame's step runs, so a size requested at frame
                // 10 can only appear in a later frame.
                seen.Add((host.ScreenWidth, host.ScreenHeight));
                if (steps.TryGetValue((int)host.Time.FrameCount, out var step)) step();
            },
        };
        Assert.Equal(0, runner.Run(Program.Scenes().Get("12")!, null));
        Assert.DoesNotContain(session.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
        Assert.Contains((1, 1), seen);
        // The request was 3000 wide; accepting 2000 leaves room for a window system that grants
        // less.
        Assert.Contains(seen, s => s.Item1 >= 2000);
        Assert.Contains((640, 360), seen);
    }

    [WindowFact]
    public void Focus_moving_to_another_window_pauses_the_running_level_until_resumed()
    {
        // Without xdotool the test returns here and counts as passed with nothing checked.
        if (!Tool("xdotool", "version")) return; // moving the focus needs xdotool
        StaticState.Reset();
        var o = new LaunchOptions { Scene = "12", Frames = 1200, DataDir = data };
        using var session = new Session(o);
        // Stays -1 until the focus has been moved, then holds that frame; the later steps are
        // counted from it.
        int lostAt = -1;
        bool pausedInBackground = false, stillPausedBack = false;
        var runner = new WindowRunner(o, session)
        {
            TargetFps = 0,
            SceneReady = host => host.InputSource = AutoplayRegistry.For(12),
            FrameDone = (host, _) =>
            {
                int frame = (int)host.Time.FrameCount;
                var timer = host.Registry.LiveOf<TimeController>().FirstOrDefault();
                // A start time that is a number shows the level's timer has begun. With the pause
                // flag still clear, the focus change below happens in the middle of play.
                if (lostAt < 0 && timer != null && !double.IsNaN(timer.StartTime) && frame > 120 && !TimeController.isGamePaused)
                {
                    host.InputSource = null; // the player's hands leave the game with the focus
                    // Depth 0 limits the search to the root window, so the focus leaves the game
                    // without a second window being opened.
                    Assert.True(Tool("xdotool", "search --maxdepth 0 \"\" windowfocus --sync"), "could not move the focus");
                    lostAt = frame;
                }
                // Ten frames give the runner time to notice the loss. The focus is read as well,
                // so a pause counts only if the window really was in the background.
                if (lostAt > 0 && frame == lostAt + 10)
                {
                    pausedInBackground = TimeController.isGamePaused && host.Time.TimeScale == 0 && !Raylib.IsWindowFocused();
                    Tool("xdotool", "search --name Rivercross windowfocus --sync");
                }
                // This is thirty frames after the focus was handed back, long enough for an
                // unwanted automatic resume to show.
                if (lostAt > 0 && frame == lostAt + 40)
                {
                    stillPausedBack = TimeController.isGamePaused && Raylib.IsWindowFocused();
                    host.Quit();
                }
            },
        };
        runner.Run(Program.Scenes().Get("12")!, null);
        // Checked first, because the two flags below mean nothing if the focus was never moved.
        Assert.True(lostAt > 0, "the level never ran");
        Assert.True(pausedInBackground, "the level ran on in the background");
        Assert.True(stillPausedBack, "coming back resumed the level by itself");
    }

    [WindowFact(Needs = "xdotool openbox")]
    public void Minimised_under_a_window_manager_the_level_pauses_and_idles_and_restored_it_draws_again()
    {
        // Declared before the session, so it is disposed after it and manages the window for the
        // whole run.
        using var manager = WindowManager.Start();
        StaticState.Reset();
        // The frame limit is only a distant backstop; the run normally ends through Quit. Asking
        // for a screenshot is what puts the "pixel variance" line read below into the log.
        var o = new LaunchOptions { Scene = "12", Frames = 100000, DataDir = data, Screenshot = Path.Combine(data, "restored.png") };
        using var session = new Session(o);
        Task<double>? away = null; // minimises, waits, restores; gives the CPU the process used per second meanwhile
        int framesMinimised = 0, framesRestored = 0;
        bool pausedMinimised = false, pausedRestored = false;
        var runner = new WindowRunner(o, session)
        {
            SceneReady = host => host.InputSource = AutoplayRegistry.For(12),
            FrameDone = (host, _) =>
            {
                var timer = host.Registry.LiveOf<TimeController>().FirstOrDefault();
                if (away == null && timer != null && !double.IsNaN(timer.StartTime) && host.Time.FrameCount > 60 && !TimeController.isGamePaused)
                {
                    host.InputSource = null; // the player's hands leave the game with the window
                    // Away sleeps for seconds, so it runs on another thread while this loop goes
                    // on and is measured. Later frames poll the task instead of waiting for it.
                    away = Task.Run(Away);
                    return;
                }
                if (away == null) return;
                if (!away.IsCompleted)
                {
                    if (Raylib.IsWindowMinimized()) { framesMinimised++; pausedMinimised = TimeController.isGamePaused && host.Time.TimeScale == 0; }
                    return;
                }
                // The task may finish before the window is back, so only frames seen after the
                // restore are counted.
                if (Raylib.IsWindowMinimized()) return;
                // Thirty drawn frames give the level a chance to resume by itself before the flag
                // is read.
                if (++framesRestored == 30) { pausedRestored = TimeController.isGamePaused; host.Quit(); }
            },
        };
        Assert.Equal(0, runner.Run(Program.Scenes().Get("12")!, null));
        Assert.NotNull(away);
        // about 3 s away: the loop goes on at its minimised rate, not at the 60 a second it draws at, and idles between
        Assert.InRange(framesMinimised, 5, 60);
        // Result also rethrows a failed assertion from Away, wrapped in an AggregateException.
        Assert.True(away.Result < 0.5, $"minimised, the game used {away.Result:0.00} s of CPU a second");
        Assert.True(pausedMinimised, "the level ran on while minimised");
        Assert.True(pausedRestored, "restoring resumed the level by itself");
        Assert.DoesNotContain(session.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
        var shot = Assert.Single(session.Log.Lines, l => l.Contains("pixel variance", StringComparison.Ordinal));
        double variance = double.Parse(System.Text.RegularExpressions.Regex.Match(shot, @"pixel variance ([0-9.]+)").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // A frame of one flat colour has a variance of zero, so a clearly higher value shows that
        // the scene was drawn again.
        Assert.True(variance > 20, $"the restored window drew a blank frame: {shot}");
    }

    /// <summary>
    /// Returns processor seconds used per second of real time, over all threads of the test
    /// process: 0.6 s used in 2 s gives 0.3. The half second before the first reading keeps the
    /// cost of minimising out of the figure.
    /// </summary>
    static double Away()
    {
        Assert.True(Tool("xdotool", "search --name ^Rivercross$ windowminimize --sync"), "could not minimise the window");
        Thread.Sleep(500);
        var self = Process.GetCurrentProcess();
        var cpu0 = self.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        Thread.Sleep(2000);
        // Process caches what it has read; without the refresh the second reading could repeat the
        // first and give zero use.
        self.Refresh();
        double used = (self.TotalProcessorTime - cpu0).TotalSeconds / wall.Elapsed.TotalSeconds;
        Assert.True(Tool("xdotool", "search --name ^Rivercross$ windowactivate --sync"), "could not restore the window");
        return used;
    }

    /// <summary>A window manager of the test's own on the display, unless one runs there already.</summary>
    sealed class WindowManager : IDisposable
    {
        Process? process;

        public static WindowManager Start()
        {
            var p = Process.Start(new ProcessStartInfo("openbox", "--sm-disable") { RedirectStandardOutput = true, RedirectStandardError = true });
            // openbox gives up at once where another manager holds the screen; that one serves as well
            Thread.Sleep(500);
            // A process that has exited by now is stored as null, so Dispose never touches a
            // manager that was already running.
            return new WindowManager { process = p is { HasExited: false } ? p : null };
        }

        public void Dispose()
        {
            if (process is { HasExited: false }) { process.Kill(); process.WaitForExit(2000); }
            process?.Dispose();
        }
    }

    /// <summary>
    /// True only when the program starts, ends within five seconds and returns exit code 0. A
    /// program that is not installed raises Win32Exception, which counts as false.
    /// </summary>
    static bool Tool(string name, string args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(name, args) { RedirectStandardOutput = true, RedirectStandardError = true });
            if (p == null) return false;
            p.WaitForExit(5000);
            // HasExited has to come first, because reading ExitCode of a process still running
            // throws.
            return p.HasExited && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
