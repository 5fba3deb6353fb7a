using VoxelDash.Platform.Input;

namespace VoxelDash.Platform.Scripting;

/// <summary>One command of an input script, with the line it came from (for messages).</summary>
public sealed record ScriptCommand(int Line, ScriptCommandKind Kind, string Text, string Argument = "", float Seconds = 0f, Key Key = default)
{
    public override string ToString() => $"line {Line} \"{Text}\"";
}
