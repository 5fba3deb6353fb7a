using System.Linq.Expressions;
using System.Reflection;

namespace VoxelDash.Platform.Engine;

/// <summary>
/// Copies every writable instance field of a component type, its base types' private ones too,
/// from one instance to another. The copy is compiled once per type, so putting a pooled copy
/// back costs no reflection and boxes nothing. Readonly fields never change after construction
/// and are skipped, as are fields marked <see cref="KeepWhenReusedAttribute"/>.
/// </summary>
internal static class FieldCopier
{
    private static readonly Dictionary<Type, Action<Component, Component>> Cache = new();

    public static Action<Component, Component> For(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var copy)) Cache[type] = copy = Compile(type);
            return copy;
        }
    }

    private static Action<Component, Component> Compile(Type type)
    {
        var from = Expression.Parameter(typeof(Component), "from");
        var to = Expression.Parameter(typeof(Component), "to");
        var source = Expression.Variable(type, "source");
        var target = Expression.Variable(type, "target");
        var steps = new List<Expression>
        {
            Expression.Assign(source, Expression.Convert(from, type)),
            Expression.Assign(target, Expression.Convert(to, type)),
        };
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != typeof(object); t = t.BaseType!)
            foreach (var field in t.GetFields(declared))
                if (!field.IsInitOnly && !field.IsDefined(typeof(KeepWhenReusedAttribute), false))
                    steps.Add(Expression.Assign(Expression.Field(target, field), Expression.Field(source, field)));
        return Expression.Lambda<Action<Component, Component>>(Expression.Block([source, target], steps), from, to).Compile();
    }
}
