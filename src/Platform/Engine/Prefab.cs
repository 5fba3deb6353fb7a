using System.Numerics;

namespace VoxelDash.Platform.Engine;

/// <summary>
/// A template object: code that assembles one copy. Copies are named "&lt;template&gt;(Clone)" and
/// awake only once fully assembled.
/// </summary>
public sealed class Prefab(string name, Action<GameObject> build)
{
    public string Name { get; } = name;

    public GameObject Instantiate() => Instantiate(Vector3.Zero, Quaternion.Identity, null);

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var world = World.Current;
        using (world.BeginAwakeBatch())
        {
            var go = new GameObject(Name + "(Clone)", world) { SourcePrefab = this };
            if (parent != null) go.Transform.SetParent(parent, false);
            go.Transform.SetPositionAndRotation(position, rotation);
            build(go);
            return go;
        }
    }

    /// <summary>Builds the template's content into an existing object (a scene's own copy).</summary>
    public void BuildInto(GameObject go)
    {
        using (go.World.BeginAwakeBatch()) build(go);
    }
}
