using System.Collections;
using System.Reflection;
using System.Text;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Tests.Engine;

/// <summary>
/// Everything game code can read off a copy, as text: each object's name, tag, layer and
/// activity, and every public value of every component, in hierarchy order. Two copies that
/// read the same are indistinguishable to the game.
/// </summary>
internal static class CopyFingerprint
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    // Bookkeeping that only ever grows and says nothing about the object's state.
    private static readonly HashSet<string> Skipped = [nameof(Transform.WorldVersion)];

    public static string Of(GameObject root)
    {
        var text = new StringBuilder();
        Write(root, "", text);
        return text.ToString();
    }

    private static void Write(GameObject go, string indent, StringBuilder text)
    {
        text.Append($"{indent}{go.Name} tag={go.Tag} layer={go.Layer} self={go.ActiveSelf} active={go.ActiveInHierarchy}\n");
        foreach (var c in go.Components)
        {
            text.Append($"{indent}  {c.GetType().Name}:");
            foreach (var p in c.GetType().GetProperties(Public))
                if (p.GetIndexParameters().Length == 0 && !Skipped.Contains(p.Name)) Value(p.Name, Read(() => p.GetValue(c)), text);
            foreach (var f in c.GetType().GetFields(Public)) Value(f.Name, f.GetValue(c), text);
            text.Append('\n');
        }
        foreach (var child in go.Transform.Children) Write(child.GameObject, indent + "  ", text);
    }

    private static void Value(string name, object? value, StringBuilder text)
    {
        switch (value)
        {
            case Material m: text.Append($" {name}={m.Name}/{m.Color}"); break;
            case Component c: text.Append($" {name}={c.GameObject.Name}/{c.GetType().Name}"); break;
            case GameObject g: text.Append($" {name}={g.Name}"); break;
            case string or ValueType: text.Append($" {name}={value}"); break;
            case IList list: text.Append($" {name}=[{list.Count}]"); break;
        }
    }

    private static object? Read(Func<object?> get)
    {
        try
        {
            return get();
        }
        catch (TargetInvocationException e)
        {
            return e.InnerException?.GetType().Name;
        }
    }
}
