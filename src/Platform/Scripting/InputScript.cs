using System.Globalization;
using System.Text;
using VoxelDash.Platform.Input;

namespace VoxelDash.Platform.Scripting;

/// <summary>
/// A small text script of input, one command a line, "#" starting a comment:
/// wait SECONDS · click NAME · key KEY · hold KEY SECONDS · until-scene NAME [SECONDS] · shot FILE · quit.
/// Parsed whole before the game starts, so a bad line stops the run before anything happens.
/// </summary>
public sealed class InputScript
{
    /// <summary>A script larger than this is not a script.</summary>
    public const int MaxBytes = 256 * 1024;
    public const float DefaultSceneWaitSeconds = 30f;
    /// <summary>The longest single wait; a longer one is a typing slip rather than a plan.</summary>
    public const float MaxSeconds = 24f * 3600f;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private InputScript(IReadOnlyList<ScriptCommand> commands) => Commands = commands;

    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>Reads and parses a script file; null with a message naming the file or the line when it cannot be used.</summary>
    public static InputScript? Load(string path, out string? error)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                error = $"script \"{path}\" does not exist";
                return null;
            }
            if (info.Length > MaxBytes)
            {
                error = $"script \"{path}\" is {info.Length} bytes; a script is text of at most {MaxBytes} bytes";
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"script \"{path}\" cannot be read: {e.Message}";
            return null;
        }
        if (Array.IndexOf(bytes, (byte)0) >= 0 || !TryDecode(bytes, out var text))
        {
            error = $"script \"{path}\" is not a text file";
            return null;
        }
        var script = Parse(text, out error);
        if (error != null) error = $"script \"{path}\" {error}";
        return script;
    }

    /// <summary>Parses script text; null with a message naming the first bad line.</summary>
    public static InputScript? Parse(string text, out string? error)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            var body = (hash >= 0 ? line[..hash] : line).Trim();
            if (body.Length == 0) continue;
            var command = ParseLine(i + 1, body, out error);
            if (command == null) return null;
            commands.Add(command);
        }
        error = null;
        return new InputScript(commands);
    }

    private static ScriptCommand? ParseLine(int number, string body, out string? error)
    {
        var words = body.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        error = null;
        switch (words[0])
        {
            case "wait" when words.Length == 2 && TrySeconds(words[1], out var seconds):
                return new ScriptCommand(number, ScriptCommandKind.Wait, body, Seconds: seconds);
            case "click" when words.Length == 2:
                return new ScriptCommand(number, ScriptCommandKind.Click, body, words[1]);
            case "key" when words.Length == 2 && TryKey(words[1], out var key):
                return new ScriptCommand(number, ScriptCommandKind.Key, body, Key: key);
            case "hold" when words.Length == 3 && TryKey(words[1], out var held) && TrySeconds(words[2], out var holdFor):
                return new ScriptCommand(number, ScriptCommandKind.Hold, body, Key: held, Seconds: holdFor);
            case "until-scene" when words.Length == 2:
                return new ScriptCommand(number, ScriptCommandKind.UntilScene, body, words[1], DefaultSceneWaitSeconds);
            case "until-scene" when words.Length == 3 && TrySeconds(words[2], out var limit):
                return new ScriptCommand(number, ScriptCommandKind.UntilScene, body, words[1], limit);
            case "shot" when words.Length == 2:
                return new ScriptCommand(number, ScriptCommandKind.Shot, body, words[1]);
            case "quit" when words.Length == 1:
                return new ScriptCommand(number, ScriptCommandKind.Quit, body);
        }
        error = $"line {number}: cannot read \"{Shorten(body)}\" (expected wait SECONDS, click NAME, key KEY, hold KEY SECONDS, until-scene NAME [SECONDS], shot FILE or quit)";
        return null;
    }

    private static bool TrySeconds(string text, out float seconds) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds >= 0f && seconds <= MaxSeconds;

    /// <summary>A key by its name (Escape, Enter, Up, Space, A, F1…), in any case; numbers are not names.</summary>
    private static bool TryKey(string text, out Key key)
    {
        key = default;
        if (text.Length == 0 || char.IsDigit(text[0]) || text[0] is '-' or '+') return false;
        return Enum.TryParse(text, ignoreCase: true, out key) && Enum.IsDefined(key);
    }

    private static bool TryDecode(byte[] bytes, out string text)
    {
        try
        {
            text = StrictUtf8.GetString(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = "";
            return false;
        }
    }

    private static string Shorten(string body) => body.Length <= 60 ? body : body[..60] + "…";
}
