using System.Numerics;

namespace VoxelDash.Platform.Rendering;

/// <summary>Whether a bounding sphere is worth drawing for a camera; fog hides the distance cut.</summary>
public static class Culling
{
    /// <param name="maxDistance">Farthest view distance for the object's layer.</param>
    public static bool IsVisible(in Frustum frustum, Vector3 eye, float maxDistance, Vector3 center, float radius)
    {
        var reach = maxDistance + radius;
        return Vector3.DistanceSquared(eye, center) <= reach * reach && frustum.Intersects(center, radius);
    }
}
