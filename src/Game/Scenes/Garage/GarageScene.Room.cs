using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Scenes;

// The showroom around the turntable.
public static partial class GarageScene
{
    private static void Room()
    {
        SceneKit.Block("Floor", new Vector3(0, -0.1f, 0), new Vector3(40, 0.2f, 40), Floor);
        for (var i = -3; i <= 3; i++)
            SceneKit.Block($"FloorStripe{i}", new Vector3(i * 5f, 0.005f, 9f), new Vector3(0.25f, 0.01f, 4f), FloorStripe);
        SceneKit.Block("BackWall", new Vector3(0, 5, 12), new Vector3(40, 10, 0.4f), Wall);
        SceneKit.Block("LeftWall", new Vector3(-12, 5, 0), new Vector3(0.4f, 10, 40), Wall);
        SceneKit.Block("RightWall", new Vector3(12, 5, 0), new Vector3(0.4f, 10, 40), Wall);
        for (var i = -2; i <= 2; i++)
        {
            SceneKit.Block($"WallPanel{i}", new Vector3(i * 4.5f, 3.5f, 11.7f), new Vector3(3.6f, 4.5f, 0.2f), WallPanel);
            var lamp = SceneKit.Block($"CeilingLamp{i}", new Vector3(i * 4.5f, 7.5f, 4f), new Vector3(2.8f, 0.15f, 0.5f), Lamp);
            lamp.GetComponent<MeshRenderer>()!.Material = new Material("Lamp") { Unlit = true };
        }
    }
}
