/*
 * Turns the argument list into a HostOptions in one pass from left to right, stopping at the first
 * bad argument with null and a message. Options with a value go through Take or TakeInt, which
 * share the loop's index and move it past the value they consume. Rules between options are
 * checked only after the loop, so the order on the line does not matter to them. The usage text is
 * written by hand apart from the scene names and the self-play flag, so a new option needs both a
 * case in Parse and a line there.
 */
using System.Globalization;

namespace VoxelDash.Platform.Engine;

/// <summary>Parses the game's command line into host options.</summary>
public static class CommandLine
{
    /// <summary>A hundred years either way: far enough for any test, near enough that dates stay valid.</summary>
    public const double MaxClockOffsetHours = 100 * 366 * 24;

    /// <summary>The usage text; <paramref name="scenes"/> are the game's, named after --scene in build order.</summary>
    public static string Usage(IEnumerable<SceneDefinition> scenes, SelfPlayFlag selfPlay) =>
        $"""
        usage: voxeldash [options]
          --headless             run without a window, audio or GL (fixed frame time)
          --scene NAME           start in this scene ({string.Join(", ", scenes.Select(s => s.Name))})
          --frames N             stop after N frames
          --seconds S            stop after S seconds of play
          --seed N               seed of the run's random source
          --data-dir DIR         where progress and logs are kept
          --remote-config SRC    remote configuration document: a file path or http(s) URL
          --screenshot FILE      save the last frame as PNG
          --bench                print frame time, allocation and physics figures at the end
          {selfPlay.Name,-22} {selfPlay.Summary}
          --monkey SEED          seeded random input through every panel and mode; exits 4 on a fault
          --clock-offset-hours H the device clock runs H hours ahead (negative: behind)
          --mode NAME            with {selfPlay.Name}: the mode it picks in the game's menu
          --script FILE          plays a text script of input (see the README)
          --help                 show this text
        """;

    /// <summary>The options, or null with an error message for a bad command line; <paramref name="selfPlay"/> is the game's.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, SelfPlayFlag selfPlay, out string? error)
    {
        var o = new HostOptions();
        // Records that --seed itself appeared, so an explicit seed wins over the monkey's
        // whichever comes first.
        var seedGiven = false;
        error = null;
        // A repeated option overwrites its earlier value: "--scene A --scene B" starts in B.
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--bench": o.Bench = true; break;
                case "--hidden": o.HiddenWindow = true; break;
                // Help ends the parse with null too: options gathered so far are dropped and later
                // arguments go unchecked, while a bad argument before it is reported instead.
                case "--help" or "-h": error = ""; return null;
                case "--scene": if (!Take(args, ref i, a, out var scene, ref error)) return null; o.SceneName = scene; break;
                case "--data-dir": if (!Take(args, ref i, a, out var dir, ref error)) return null; o.DataDir = dir; break;
                case "--remote-config": if (!Take(args, ref i, a, out var rc, ref error)) return null; o.RemoteConfig = rc; break;
                case "--screenshot": if (!Take(args, ref i, a, out var shot, ref error)) return null; o.ScreenshotPath = shot; break;
                case "--mode": if (!Take(args, ref i, a, out var mode, ref error)) return null; o.Mode = mode; break;
                case "--script": if (!Take(args, ref i, a, out var script, ref error)) return null; o.ScriptPath = script; break;
                case "--frames":
                    if (!TakeInt(args, ref i, a, 1, out var frames, ref error)) return null;
                    o.Frames = frames;
                    break;
                case "--seed":
                    // With int.MinValue as the minimum the range check passes for any int,
                    // negative seeds included.
                    if (!TakeInt(args, ref i, a, int.MinValue, out var seed, ref error)) return null;
                    o.Seed = seed;
                    seedGiven = true;
                    break;
                case "--monkey":
                    if (!TakeInt(args, ref i, a, int.MinValue, out var monkey, ref error)) return null;
                    o.MonkeySeed = monkey;
                    break;
                case "--clock-offset-hours":
                    if (!Take(args, ref i, a, out var h, ref error)) return null;
                    // TryParse accepts "NaN", and NaN would slip past the range comparison, hence
                    // the finite test. The limit works out at 878400 hours and is itself allowed.
                    if (!double.TryParse(h, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) || !double.IsFinite(hours) ||
                        Math.Abs(hours) > MaxClockOffsetHours)
                    {
                        error = $"--clock-offset-hours needs a number of hours within ±{MaxClockOffsetHours}, not \"{h}\"";
                        return null;
                    }
                    o.ClockOffsetHours = hours;
                    break;
                case "--seconds":
                    if (!Take(args, ref i, a, out var s, ref error)) return null;
                    // Written as a negated comparison so that NaN, for which secs > 0 is false, is
                    // refused along with zero and negatives.
                    if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var secs) || !(secs > 0f) || float.IsInfinity(secs))
                    {
                        error = $"--seconds needs a positive number, not \"{s}\"";
                        return null;
                    }
                    o.Seconds = secs;
                    break;
                // The flag's name is known only at run time, so it needs a guard instead of a
                // constant label. The fixed cases above are tried first and win if the names
                // coincide.
                case var flag when flag == selfPlay.Name: o.SelfPlay = true; break;
                default:
                    error = $"unknown option \"{a}\"";
                    return null;
            }
        }
        if (o.Mode != null && !o.SelfPlay) { error = $"--mode needs {selfPlay.Name}"; return null; }
        if (o.ScriptPath != null && o.SelfPlay) { error = $"--script and {selfPlay.Name} both work the controls; use one"; return null; }
        // Self-play, script and monkey each drive the controls, so with the check above at most
        // one of them survives.
        if (o.MonkeySeed != null && (o.SelfPlay || o.ScriptPath != null))
        {
            error = $"--monkey works the controls itself; it cannot be combined with {selfPlay.Name} or --script";
            return null;
        }
        // One number replays a monkey run: it seeds the game too unless --seed says otherwise.
        if (o.MonkeySeed is { } monkeySeed && !seedGiven) o.Seed = monkeySeed;
        return o;
    }

    /// <summary>
    /// Leaves i on the value, so the loop's own increment lands on the next option. A following
    /// "--" argument counts as a missing value: "--scene --bench" fails rather than naming a scene
    /// "--bench". A single dash passes, which lets "--seed -5" through.
    /// </summary>
    private static bool Take(IReadOnlyList<string> args, ref int i, string flag, out string value, ref string? error)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{flag} needs a value";
            value = "";
            return false;
        }
        value = args[++i];
        return true;
    }

    private static bool TakeInt(IReadOnlyList<string> args, ref int i, string flag, int min, out int value, ref string? error)
    {
        value = 0;
        if (!Take(args, ref i, flag, out var text, ref error)) return false;
        // Text outside the int range, such as 3000000000, fails to parse and gets the same message
        // as a non-number.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min) return true;
        // The minimum is mentioned only where there is a real one: "--frames 0" is told "of at
        // least 1", a bad seed is not.
        error = $"{flag} needs a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not \"{text}\"";
        return false;
    }
}
