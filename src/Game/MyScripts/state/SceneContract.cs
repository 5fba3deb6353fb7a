namespace VoxelDash.Game.State;

/// <summary>
/// What components and scene builders agree on: the scene names in build order, the tags and
/// layers that triggers test, and the road's lanes. Components read these here, so none of them
/// imports a scene builder for a constant.
/// </summary>
public static class SceneContract
{
    // ---- Scenes, in build order ----------------------------------------------------------------

    public const string Garage = "Garage";
    public const string Desert = "Desert";
    public const string MainMap = "A_MainMap";

    /// <summary>The scene's music source; controllers find it to silence it or change its track.</summary>
    public const string MusicObject = "MusicObj";

    // ---- The player's car --------------------------------------------------------------------

    /// <summary>Every trigger and collision test recognises the player's car by this tag.</summary>
    public const string CarTag = "bike";

    /// <summary>
    /// The player's car's physics layer. 8 is taken by the city's pushing traffic and 10 by the
    /// short-drawn props, so the car gets a layer of its own that other tests can mask.
    /// </summary>
    public const int CarLayer = 9;

    /// <summary>
    /// The player's wheels feel the ground on a layer of their own, so a scene can keep a kerb or
    /// rail out of their reach: a wheel that finds the knee-high rail's top as ground climbs it.
    /// </summary>
    public const int WheelLayer = 13;

    /// <summary>Road rails: the car's body hits and scrapes them, its wheels never stand on them.</summary>
    public const int RailLayer = 12;

    /// <summary>The city's pedestrians: the car's body knocks them over, its wheels never stand on them.</summary>
    public const int PedestrianLayer = 14;

    /// <summary>The raised sidewalks as the pedestrians feel them: nothing else meets this layer, and nothing near counts it.</summary>
    public const int PedestrianFloorLayer = 15;

    /// <summary>Ground tags the wheels know: the asphalt and the sand beside it.</summary>
    public const string RoadTag = "street";
    public const string SandTag = "sand";

    /// <summary>The road's right and left barriers, which the car scrapes along.</summary>
    public const string RightBarrierTag = "barieraPrawa", LeftBarrierTag = "barieraLewa";

    // ---- The highway -------------------------------------------------------------------------

    /// <summary>Road width the asphalt spans, in metres; lanes are <see cref="LaneSpacing"/> apart around z = 0.</summary>
    public const float RoadWidth = 22f;
    public const float LaneSpacing = 4.8f;

    /// <summary>The lanes' middles, from the left edge of the road to the right.</summary>
    public static readonly float[] LaneZ = [-1.5f * LaneSpacing, -0.5f * LaneSpacing, 0.5f * LaneSpacing, 1.5f * LaneSpacing];

    // ---- The city's streets ------------------------------------------------------------------

    /// <summary>
    /// The city's street plan: <see cref="CityBlocks"/> + 1 streets each way, <see cref="CityPitch"/>
    /// metres apart, the middle ones crossing at the origin; x runs west to east, z south to north.
    /// </summary>
    public const float CityPitch = 96f, CityStreetWidth = 16f;
    public const int CityBlocks = 20;

    /// <summary>The middle of a right-hand lane lies this far from its street's middle line.</summary>
    public const float CityLaneOffset = 4f;

    /// <summary>The airfield takes the blocks west of this column and from this row north: no streets cross it.</summary>
    public const int AirfieldLastColumn = 6, AirfieldFirstRow = 17;

    /// <summary>The middle line of street k (0 … <see cref="CityBlocks"/>) across x or z.</summary>
    public static float CityStreetLine(int k) => (k - CityBlocks / 2) * CityPitch;
}
