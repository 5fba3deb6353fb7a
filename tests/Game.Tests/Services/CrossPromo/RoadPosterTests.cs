/*
 * Checks which buildings carry an advert poster and when rotateAnzuAd turns one round. The first
 * test copies the building templates of the real road scene and looks for the poster on each copy.
 * The second builds a tiny scene with one parent and one poster, so that the parent's name and
 * heading are the only things that vary. Both let two frames pass before reading the result, which
 * gives the components time to act.
 */
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.CrossPromo;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.InGameAds;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Services.CrossPromo;

/// <summary>Posters on buildings: on the café's front in the shipped road, and turned back to the street on a café or shop copy turned round.</summary>
public sealed class RoadPosterTests : IDisposable
{
    private GameHost? _host;

    public void Dispose() => _host?.Dispose();

    [Fact]
    public void The_shipped_road_puts_a_poster_on_the_front_of_the_cafe_only()
    {
        const string building = RoadsideNames.Cafe;
        _host = new GameHost(new HostOptions { Headless = true, NoStore = true, Seed = 3 }, GameScenes.BuildOrder);
        SettingsStore.WriteString(Keys.RaceGameplay, Keys.RaceGameplayMarker);
        _host.LoadFirstScene(SceneContract.Desert);
        _host.RunFrames(2);
        // The buildings are the first BuildingCount entries of the spawner's list; what follows
        // them is left out of the check.
        var templates = EnvironmentSpawner.Instance!.objects.Take(EnvironmentSpawner.BuildingCount).ToList();
        var copy = templates.Single(t => t!.Name == building)!.Instantiate(new Vector3(-200f, 0f, 40f), Quaternion.Identity);
        _host.RunFrames(2);
        var poster = copy.Transform.FindDeep("anzu_poster")!;
        Assert.NotNull(poster.GetComponent<rotateAnzuAd>());
        Assert.True(poster.GetComponent<InGameAdSurface>()!.IsFilled);
        // FindDeep gives null when no child has the name, so a null for each other building means
        // that only the café has a poster.
        var others = templates.Where(t => t!.Name != building).Select(t => t!.Instantiate().Transform.FindDeep("anzu_poster"));
        Assert.All(others, Assert.Null);
    }

    /// <summary>
    /// -180 and 540 are the same heading as 180 (540 - 360 = 180) and must turn the poster. 179
    /// shows that close is not enough, and the bank shows that the right heading does not help
    /// under another name.
    /// </summary>
    [Theory]
    [InlineData(rotateAnzuAd.Cafe, 180f, true)]
    [InlineData(rotateAnzuAd.ShopA, 180f, true)]
    [InlineData(rotateAnzuAd.ShopA, -180f, true)]
    [InlineData(rotateAnzuAd.ShopA, 540f, true)]
    [InlineData(rotateAnzuAd.ShopA, 90f, false)]
    [InlineData(rotateAnzuAd.ShopA, 179f, false)]
    [InlineData("Building_Bank(Clone)", 180f, false)]
    public void A_poster_is_turned_round_only_on_a_cafe_or_shop_standing_at_exactly_180_degrees(string parentName, float yaw, bool turned)
    {
        Transform poster = null!;
        _host = new GameHost(new HostOptions { Headless = true, NoStore = true }, [new SceneDefinition("rig", _ =>
        {
            var parent = new GameObject(parentName);
            parent.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
            var child = new GameObject("poster");
            // With false the child keeps its local rotation of 0, so any local yaw found later was
            // put there by rotateAnzuAd.
            child.Transform.SetParent(parent.Transform, false);
            child.AddComponent<rotateAnzuAd>();
            poster = child.Transform;
        })]);
        _host.LoadFirstScene("rig");
        _host.RunFrames(2);
        var local = poster.LocalEulerAngles.Y;
        // Rounding absorbs float error, Abs makes -180 and 180 equal, and the remainder folds a
        // full turn to nothing: 359.99 rounds to 360 and becomes 0.
        Assert.Equal(turned ? 180f : 0f, MathF.Abs(MathF.Round(local)) % 360f);
    }
}
