/*
 * Checks the catalogue of cars and settings keys as a whole: what a fresh store reads as, how car
 * indexes map to tokens and object names, and that no two keys collide. The uniqueness test
 * gathers the constants of Keys by reflection and adds the keys built for body colours and skins,
 * so a new string constant is covered without editing the test. The last test runs UseConventions
 * repeatedly and requires that choosing, switching and reading known keys allocates no managed
 * memory.
 */
using System.Reflection;
using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.State;

public sealed class CatalogueTests : FreshStoreTest
{
    [Fact]
    public void A_fresh_installation_reads_car_0_no_mode_flag_no_skin_and_no_volume()
    {
        // An absent int reads as 0, which is also the index of the Dodge Charger, so a new player
        // gets that car without a stored key.
        Assert.Equal(CarIndex.DodgeCharger, SettingsStore.ReadInt(Keys.SelectedCar));
        // FirstPresent gives -1 when no member of the family is stored.
        Assert.Equal(-1, Keys.GameMode.FirstPresent());
        Assert.Equal(-1, Keys.ChosenSkin.FirstPresent());
        Assert.False(SettingsStore.Has(Keys.Volume));
        Assert.Equal(1f, SettingsStore.ReadFloat(Keys.Volume, Keys.VolumeWhenAbsent));
    }

    [Theory]
    [InlineData(0, "Dodge", "DodgeChargerPrefab")]
    [InlineData(1, "Hummer", "HummerH2")]
    [InlineData(2, "Shelby", "FordShelbyPrefab")]
    [InlineData(3, null, "PoliceCar")]
    [InlineData(4, "NewCar_1", "Challenger")]
    [InlineData(5, "NewCar_2", "Jeep")]
    [InlineData(6, "NewCar_3", "Ram")]
    public void The_car_index_gives_each_car_its_token_object_name_and_customisability(int index, string? token, string objectName)
    {
        var car = CarIndex.Get(index);

        Assert.Equal(index, car.Index);
        Assert.Equal(token, car.Token);
        Assert.Equal(objectName, car.ObjectName);
        // A car is customisable exactly when it has a token. The police car, index 3, has none, so
        // the reverse lookup below is skipped for it.
        Assert.Equal(token is not null, car.IsCustomisable);
        if (token is not null) Assert.Equal(index, CarIndex.IndexOfToken(token));
    }

    [Fact]
    public void The_car_index_holds_seven_cars_with_distinct_flag_keys()
    {
        Assert.Equal(CarIndex.Count, CarIndex.All.Count);
        Assert.Equal(CarIndex.Count, CarIndex.All.Select(car => car.Name).Distinct().Count());
        Assert.False(CarIndex.IsValid(-1));
        Assert.False(CarIndex.IsValid(CarIndex.Count));
    }

    [Fact]
    public void No_two_key_constants_name_the_same_stored_key()
    {
        // IsLiteral keeps only the const fields. Names ending in Marker are left out because they
        // hold stored values, not keys, so a new marker constant needs that ending.
        var keys = typeof(Keys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string) && !field.Name.EndsWith("Marker", StringComparison.Ordinal))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Concat(CarIndex.All.Select(car => car.Token).OfType<string>().SelectMany(token =>
                Enum.GetValues<BodyColor>().Select(color => Keys.BodyColorKey(token, color))))
            .Concat(Enumerable.Range(1, Keys.SkinCount).Select(Keys.ChosenSkinKey))
            .ToList();

        // Car tokens are words inside keys, not keys; everything else must be unique.
        var tokens = CarIndex.All.Select(car => car.Token).OfType<string>().ToHashSet();
        var stored = keys.Where(key => !tokens.Contains(key)).ToList();
        Assert.Equal(stored.Count, stored.Distinct().Count());
    }

    [Fact]
    public void Using_the_conventions_on_known_keys_allocates_nothing()
    {
        // Two rounds with a frame end between them let first-use allocations happen before the
        // count starts.
        UseConventions();
        SettingsStore.EndFrame();
        UseConventions();

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) UseConventions();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Each round undoes its own changes where it can: the roof goes off and on, and the GifOff
    /// flag is set and then cleared, so later rounds repeat real writes and deletions. Member 11 is
    /// skin 12, as members count from zero.
    /// </summary>
    private static void UseConventions()
    {
        Keys.GameMode.Choose(Keys.RaceGameplay);
        Keys.ChosenSkin.Choose(11);
        Keys.BodyColorsOf(CarIndex.Jeep)!.Choose((int)BodyColor.Pink);
        Keys.CameraView.Choose(1);
        Keys.Roof.SwitchOff();
        Keys.Roof.SwitchOn();
        PresenceFlag.Set(Keys.GifOff, Keys.GifOffMarker);
        if (PresenceFlag.IsSet(Keys.GifOff) && Keys.Music.IsOn && Keys.ChosenSkin.FirstPresent() == 11)
            PresenceFlag.Clear(Keys.GifOff);
    }
}
