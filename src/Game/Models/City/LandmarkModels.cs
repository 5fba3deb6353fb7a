using VoxelDash.Game.Models.Roadside;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.City;

/// <summary>
/// The city's one-off buildings, fronts toward −z as the roadside's: the beach club with its neon,
/// a railway station with a platform roof, the airport terminal, a hangar and the control tower,
/// and the beach building that rises out of the sand with a roof to carry a car.
/// </summary>
public static class LandmarkModels
{
    /// <summary>The rising beach building's size: half its footprint and its roof's height above its foot.</summary>
    public const float RisingHalf = 10f, RisingHeight = 44f;

    public static RoadsideModel Club()
    {
        var kit = new RoadsideKit()
            .Footing(-16f, -6f, 16f, 20f, Concrete)
            .Body(-15f, 0f, 0f, 15f, 9f, 18f, Navy)
            .Body(-15f, 9f, 0f, 15f, 10f, 18f, Rubber)
            .Band(Facade.Front, 0f, -14f, 14f, 8f, 8.5f, NeonPink)
            .Band(Facade.Front, 0f, -14f, 14f, 1f, 1.5f, NeonBlue)
            .Band(Facade.Front, 0f, -2f, 2f, 0f, 3.5f, WindowLit)
            .Text(Facade.Front, 0f, 0f, 4.5f, 0.5f, "CLUB", NeonPink)
            .Band(Facade.Left, -15f, 1f, 17f, 8f, 8.5f, NeonPink)
            .Band(Facade.Right, 15f, 1f, 17f, 8f, 8.5f, NeonPink)
            .Detail(-6f, 0f, -5f, 6f, 0.25f, -1f, NeonRed);
        return kit.Build("Club");
    }

    /// <summary>A station building behind a long platform along x, under a roof on posts.</summary>
    public static RoadsideModel Station()
    {
        var kit = new RoadsideKit()
            .Footing(-30f, -8f, 30f, 12f, Concrete)
            .Body(-30f, 0f, -8f, 30f, 1f, -2f, Concrete)
            .Body(-10f, 0f, 0f, 10f, 7f, 10f, Brick)
            .Gable(-10f, 10f, 0f, 10f, 7f, RoofRed)
            .Body(-28f, 5f, -8f, 28f, 5.5f, -2f, SteelDark)
            .Band(Facade.Front, 0f, -8f, 8f, 1.5f, 4f, WindowDark)
            .Text(Facade.Front, 0f, 0f, 4.5f, 0.5f, "STATION", White);
        for (var x = -26f; x <= 26f; x += 13f) kit.Body(x, 1f, -5.5f, x + 0.5f, 5f, -5f, Steel);
        return kit.Build("Station");
    }

    public static RoadsideModel Terminal()
    {
        var kit = new RoadsideKit(1f)
            .Footing(-60f, -10f, 60f, 30f, Concrete)
            .Body(-60f, 0f, 0f, 60f, 14f, 28f, White)
            .Body(-62f, 14f, -2f, 62f, 15f, 30f, Steel)
            .Band(Facade.Front, 0f, -58f, 58f, 3f, 12f, WindowDark)
            .Text(Facade.Front, 0f, 0f, 16f, 1f, "AIRPORT", Navy);
        return kit.Build("Terminal");
    }

    public static RoadsideModel Hangar()
    {
        var kit = new RoadsideKit(1f)
            .Footing(-26f, -2f, 26f, 40f, ConcreteDark)
            .Body(-25f, 0f, 0f, 25f, 12f, 38f, Steel)
            .Gable(-25f, 25f, 0f, 38f, 12f, SteelDark)
            .Carve(-18f, 0f, 0f, 18f, 10f, 30f)
            .Band(Facade.Front, 0f, -25f, 25f, 10f, 11f, LampAmber);
        return kit.Build("Hangar");
    }

    public static RoadsideModel ControlTower()
    {
        var kit = new RoadsideKit(1f)
            .Footing(-5f, -5f, 5f, 5f, Concrete)
            .Body(-3f, 0f, -3f, 3f, 30f, 3f, White)
            .Body(-6f, 30f, -6f, 6f, 36f, 6f, Steel)
            .Band(Facade.Front, -6f, -5f, 5f, 31f, 35f, WindowDark)
            .Band(Facade.Back, 6f, -5f, 5f, 31f, 35f, WindowDark)
            .Band(Facade.Left, -6f, -5f, 5f, 31f, 35f, WindowDark)
            .Band(Facade.Right, 6f, -5f, 5f, 31f, 35f, WindowDark)
            .Body(-0.5f, 36f, -0.5f, 0.5f, 42f, 0.5f, SteelDark)
            .Glow(-0.5f, 42f, -0.5f, 0.5f, 43f, 0.5f, LampRed);
        return kit.Build("ControlTower");
    }

    /// <summary>A beach hotel on stilts of concrete; its flat roof is the platform that carries the car.</summary>
    public static RoadsideModel RisingBuilding()
    {
        const float h = RisingHalf, top = RisingHeight;
        var kit = new RoadsideKit(1f)
            .Body(-h, 0f, -h, h, top, h, StuccoPink)
            .Body(-h - 1f, top - 1f, -h - 1f, h + 1f, top, h + 1f, White)
            .Windows(Facade.Front, -h, -h + 1f, h - 1f, 3f, 4f, 10, 5, 2f, 2f, 301)
            .Windows(Facade.Back, h, -h + 1f, h - 1f, 3f, 4f, 10, 5, 2f, 2f, 302)
            .Windows(Facade.Left, -h, -h + 1f, h - 1f, 3f, 4f, 10, 5, 2f, 2f, 303)
            .Windows(Facade.Right, h, -h + 1f, h - 1f, 3f, 4f, 10, 5, 2f, 2f, 304);
        return kit.Build("BeachRisingBuilding");
    }
}
