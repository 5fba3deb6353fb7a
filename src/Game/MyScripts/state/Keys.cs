namespace VoxelDash.Game.State;

/// <summary>
/// Every key the game stores, and the marker each presence flag is written with. Keys and markers are
/// the saved-game format: they are written letter for letter as they stand here, odd spellings included
/// ("Demolishion", "COUTN"), and never change between versions. A key with no marker constant holds a
/// number, a date or free text.
/// </summary>
public static class Keys
{
    // ---- Game mode and selection ---------------------------------------------------------------

    public const string RaceGameplay = "Race_Gameplay";
    /// <summary>
    /// GameMode joins keys and markers by position: race is member 0, demolition 1 and city 2 in
    /// both lists. A mode added to one list must go into the other at the same place, or it would
    /// be paired with another mode's marker.
    /// </summary>
    public const string RaceGameplayMarker = "ra";
    public const string DemolishionGameplay = "Demolishion_Gameplay";
    public const string DemolishionGameplayMarker = "dm";
    public const string CityGameplay = "City_Gameplay";
    public const string CityGameplayMarker = "ci";

    /// <summary>The mode flags; the garage leaves exactly one of them set when it launches a level.</summary>
    public static readonly ExclusiveFamily GameMode = new(
        [RaceGameplay, DemolishionGameplay, CityGameplay],
        [RaceGameplayMarker, DemolishionGameplayMarker, CityGameplayMarker]);

    /// <summary>Int: the car index (<see cref="CarIndex"/>), default 0.</summary>
    public const string SelectedCar = "selectedCar";

    /// <summary>Int: browse position of the driver-skin panel, 0..33. Not the chosen skin.</summary>
    public const string SelectedSkin = "selectedSkin";

    /// <summary>
    /// Sizes both arrays in BuildChosenSkins, so raising it adds members at the end and leaves the
    /// existing keys alone. Skin numbers run 1..34, while family members and the browse position
    /// run 0..33.
    /// </summary>
    public const int SkinCount = 34;

    /// <summary>
    /// The chosen driver skin: skin number N (1..34) is member N - 1, stored as "N_choosed" = "Nch".
    /// None present means skin 1.
    /// </summary>
    public static readonly ExclusiveFamily ChosenSkin = BuildChosenSkins();

    /// <summary>
    /// Takes the 1-based skin number, not the 0-based browse position: 1 reads member 0 and gives
    /// "1_choosed", 34 reads member 33 and gives "34_choosed". Passing a SelectedSkin value without
    /// adding 1 would name the previous skin.
    /// </summary>
    public static string ChosenSkinKey(int number) => ChosenSkin.Key(number - 1);

    /// <summary>
    /// Uses the same shift by one as ChosenSkinKey, so the two agree for one number: 7 reads member
    /// 6 and gives "7ch".
    /// </summary>
    public static string ChosenSkinMarker(int number) => ChosenSkin.Marker(number - 1);

    // Car flags: an int key named after the car record; non-zero means unlocked, 1 is written.
    // The names are also shown in the garage, so they must stay unique and stable.
    public const string CarFlagDodgeCharger = "Dodge Charger";
    public const string CarFlagHummerH2 = "Hummer H2";
    public const string CarFlagFordShelby = "Ford Shelby";
    public const string CarFlagPoliceCar = "Police car";
    public const string CarFlagChallenger = "Challenger";
    public const string CarFlagJeep = "Jeep";
    public const string CarFlagRam = "Ram";
    public const int CarFlagUnlocked = 1;

    // ---- Car unlocks and in-run unlocks (the earned keys of cars 1 and 2 keep legacy words) -----

    public const string SuperbikeUnlocked = "SuperbikeUnlocked";
    public const string SuperbikeUnlockedMarker = "sbun";
    /// <summary>
    /// A separate store entry from "PoliceCar_Unlocked" and from the int key "Police car"; writing
    /// one of the three leaves the other two as they were.
    /// </summary>
    public const string PoliceUnlocked = "PoliceUnlocked";
    /// <summary>
    /// The same text as NewCar3UnlockedBySubscribeMarker. A marker is therefore not unique across
    /// keys, and its text alone cannot tell which unlock it belongs to.
    /// </summary>
    public const string PoliceUnlockedMarker = "pbun";
    public const string PoliceCarUnlocked = "PoliceCar_Unlocked";
    public const string PoliceCarUnlockedMarker = "polcarunl";
    public const string NewCar1Unlocked = "NewCar_1_Unlocked";
    public const string NewCar1UnlockedMarker = "nc1un";
    public const string NewCar2Unlocked = "NewCar_2_Unlocked";
    public const string NewCar2UnlockedMarker = "nc2un";
    public const string NewCar3Unlocked = "NewCar_3_Unlocked";
    public const string NewCar3UnlockedMarker = "nc3un";

    /// <summary>What the subscribe unlock writes into "NewCar_3_Unlocked" before the unlock step overwrites it.</summary>
    public const string NewCar3UnlockedBySubscribeMarker = "pbun";

    public const string CityUnlocked = "City_Unlocked";
    public const string CityUnlockedMarker = "ciun";
    public const string UnlockedWheelie = "UnlockedWheelie";
    public const string UnlockedWheelieMarker = "uwh";
    public const string UnlockedHandbrake = "UnlockedHandbrake";
    public const string UnlockedHandbrakeMarker = "uha";
    public const string PowerEngineUnlocked = "PowerEngine_Unlocked";
    public const string PowerEngineUnlockedMarker = "peunl";
    /// <summary>
    /// Pairs with the start time in "AdsTimer". The 24h timer has its own flag and start key, so
    /// the two timers can run and finish independently.
    /// </summary>
    public const string TimerFinished = "Timer_Finished";
    public const string TimerFinishedMarker = "tff";

    /// <summary>String: start of the power-engine timer, the packed date-time as decimal text.</summary>
    public const string AdsTimer = "AdsTimer";

    public const string TimerFinished24h = "Timer_Finished_24h";
    public const string TimerFinished24hMarker = "tff24h";

    /// <summary>String: start of the police-car timer, the packed date-time as decimal text.</summary>
    public const string AdsTimer24h = "AdsTimer_24h";

    /// <summary>
    /// Unlock flags are separate from the chosen skin, which lives in the ChosenSkin family. The
    /// numbers in these markers run 2, 16, 7, 10, 31, 15, so a marker cannot be derived from the
    /// order of declaration.
    /// </summary>
    public const string SkinPolicemanUnlocked = "Skin_Policeman_Unlocked";
    public const string SkinPolicemanUnlockedMarker = "sk_2";
    public const string SkinTruckerUnlocked = "Skin_Trucker_Unlocked";
    public const string SkinTruckerUnlockedMarker = "sk_16";
    public const string SkinRobberUnlocked = "Skin_Robber_Unlocked";
    public const string SkinRobberUnlockedMarker = "sk_7";
    public const string SkinProstituteUnlocked = "Skin_Prostitute_Unlocked";
    public const string SkinProstituteUnlockedMarker = "sk_10";
    public const string SkinEmoUnlocked = "Skin_Emo_Unlocked";
    public const string SkinEmoUnlockedMarker = "sk_31";
    public const string SkinFirefighterUnlocked = "Skin_Firefighter_Unlocked";
    public const string SkinFirefighterUnlockedMarker = "sk_15";

    // ---- Customisation ---------------------------------------------------------------------------

    // Car tokens: the word for a customisable car inside its keys. The police car has none.
    public const string TokenDodge = "Dodge";
    /// <summary>
    /// Tokens go into the generated colour keys, and CarIndex.IndexOfToken leads back from a token
    /// to its car. The part keys below are written out in full, so editing a token would change the
    /// colour keys of that car but not its rims or engine keys.
    /// </summary>
    public const string TokenHummer = "Hummer";
    public const string TokenShelby = "Shelby";
    /// <summary>
    /// The underscore belongs to the token, so a colour key for this car ends in "_NewCar_1".
    /// </summary>
    public const string TokenNewCar1 = "NewCar_1";
    public const string TokenNewCar2 = "NewCar_2";
    public const string TokenNewCar3 = "NewCar_3";

    public const string RoofOn = "Roof_On";
    public const string RoofOnMarker = "roofon";
    public const string RoofOff = "Roof_Off";
    public const string RoofOffMarker = "roofoff";
    public const string HoodEngineOn = "HoodEngine_On";
    public const string HoodEngineOnMarker = "hoodengon";
    public const string HoodEngineOff = "HoodEngine_Off";
    public const string HoodEngineOffMarker = "hoodengoff";
    /// <summary>
    /// Carries no car name, yet belongs to one car: GoldRimsByCar places this pair at index 0,
    /// beside PE_Dodge in PowerEngineByCar. The other cars have their token in the rims key.
    /// </summary>
    public const string GoldRimsOn = "GoldRims_On";
    public const string GoldRimsOnMarker = "goldrimson";
    public const string GoldRimsOff = "GoldRims_Off";
    public const string GoldRimsOffMarker = "goldrimsoff";
    public const string PeDodgeOn = "PE_Dodge_On";
    public const string PeDodgeOnMarker = "pedodgeon";
    public const string PeDodgeOff = "PE_Dodge_Off";
    public const string PeDodgeOffMarker = "pedodgeoff";

    public const string FlamesOn = "Flames_On";
    public const string FlamesOnMarker = "flameson";
    public const string FlamesOff = "Flames_Off";
    public const string FlamesOffMarker = "flamesoff";
    public const string BumpersOn = "Bumpers_On";
    public const string BumpersOnMarker = "bumperson";
    public const string BumpersOff = "Bumpers_Off";
    public const string BumpersOffMarker = "bumpersoff";
    public const string GoldRimsHummerOn = "GoldRims_Hummer_On";
    /// <summary>
    /// Markers keep the capital of the car's token here ("goldrimsHummeron"), whereas the index 0
    /// rims use all lower case ("goldrimson"). Case is part of the stored text, so these cannot be
    /// produced by lower-casing the key.
    /// </summary>
    public const string GoldRimsHummerOnMarker = "goldrimsHummeron";
    public const string GoldRimsHummerOff = "GoldRims_Hummer_Off";
    public const string GoldRimsHummerOffMarker = "goldrimsHummeroff";
    public const string PeHummerOn = "PE_Hummer_On";
    public const string PeHummerOnMarker = "peHummeron";
    public const string PeHummerOff = "PE_Hummer_Off";
    public const string PeHummerOffMarker = "peHummeroff";

    public const string StripesOn = "Stripes_On";
    /// <summary>
    /// Starts with a capital, unlike "flameson" or "bumperson"; the stripes and white-stripes
    /// markers share this form.
    /// </summary>
    public const string StripesOnMarker = "Stripeson";
    public const string StripesOff = "Stripes_Off";
    public const string StripesOffMarker = "Stripesoff";
    public const string WhiteStripesOn = "WhiteStripes_On";
    public const string WhiteStripesOnMarker = "WhiteStripeson";
    public const string WhiteStripesOff = "WhiteStripes_Off";
    public const string WhiteStripesOffMarker = "WhiteStripesoff";
    public const string GoldRimsShelbyOn = "GoldRims_Shelby_On";
    public const string GoldRimsShelbyOnMarker = "goldrimsShelbyon";
    public const string GoldRimsShelbyOff = "GoldRims_Shelby_Off";
    public const string GoldRimsShelbyOffMarker = "goldrimsShelbyoff";
    public const string PeShelbyOn = "PE_Shelby_On";
    public const string PeShelbyOnMarker = "peShelbyon";
    public const string PeShelbyOff = "PE_Shelby_Off";
    public const string PeShelbyOffMarker = "peShelbyoff";

    public const string GoldRimsNewCar1On = "GoldRims_NewCar_1_On";
    /// <summary>
    /// The token's underscore stays inside the marker, and "on" or "off" follows the digit
    /// directly: "goldrimsNewCar_1on", "goldrimsNewCar_1off".
    /// </summary>
    public const string GoldRimsNewCar1OnMarker = "goldrimsNewCar_1on";
    public const string GoldRimsNewCar1Off = "GoldRims_NewCar_1_Off";
    public const string GoldRimsNewCar1OffMarker = "goldrimsNewCar_1off";
    public const string PeNewCar1On = "PE_NewCar_1_On";
    public const string PeNewCar1OnMarker = "peNewCar_1on";
    public const string PeNewCar1Off = "PE_NewCar_1_Off";
    public const string PeNewCar1OffMarker = "peNewCar_1off";

    public const string GoldRimsNewCar2On = "GoldRims_NewCar_2_On";
    public const string GoldRimsNewCar2OnMarker = "goldrimsNewCar_2on";
    public const string GoldRimsNewCar2Off = "GoldRims_NewCar_2_Off";
    public const string GoldRimsNewCar2OffMarker = "goldrimsNewCar_2off";
    public const string PeNewCar2On = "PE_NewCar_2_On";
    public const string PeNewCar2OnMarker = "peNewCar_2on";
    public const string PeNewCar2Off = "PE_NewCar_2_Off";
    public const string PeNewCar2OffMarker = "peNewCar_2off";

    public const string GoldRimsNewCar3On = "GoldRims_NewCar_3_On";
    public const string GoldRimsNewCar3OnMarker = "goldrimsNewCar_3on";
    public const string GoldRimsNewCar3Off = "GoldRims_NewCar_3_Off";
    public const string GoldRimsNewCar3OffMarker = "goldrimsNewCar_3off";
    public const string PeNewCar3On = "PE_NewCar_3_On";
    public const string PeNewCar3OnMarker = "peNewCar_3on";
    public const string PeNewCar3Off = "PE_NewCar_3_Off";
    public const string PeNewCar3OffMarker = "peNewCar_3off";

    // The parts as pairs, each with its default (the deciding key follows from it).
    public static readonly OnOffPair Roof = new(RoofOn, RoofOnMarker, RoofOff, RoofOffMarker, defaultOn: true);
    /// <summary>
    /// With defaultOn true the Off key decides, as "MusicOff" does for Music, so a player who never
    /// touched the part has it on.
    /// </summary>
    public static readonly OnOffPair HoodEngine = new(HoodEngineOn, HoodEngineOnMarker, HoodEngineOff, HoodEngineOffMarker, defaultOn: true);
    /// <summary>
    /// With defaultOn false the On key decides, as "MPH" does for SpeedInMph. Flipping the default
    /// would change which stored key is consulted, and so alter the look of cars in existing saves.
    /// </summary>
    public static readonly OnOffPair GoldRims = new(GoldRimsOn, GoldRimsOnMarker, GoldRimsOff, GoldRimsOffMarker, defaultOn: false);
    public static readonly OnOffPair PeDodge = new(PeDodgeOn, PeDodgeOnMarker, PeDodgeOff, PeDodgeOffMarker, defaultOn: false);
    public static readonly OnOffPair Flames = new(FlamesOn, FlamesOnMarker, FlamesOff, FlamesOffMarker, defaultOn: false);
    /// <summary>
    /// On by default although the flames of the same car start off, so the default has to be chosen
    /// for each part and not for each car.
    /// </summary>
    public static readonly OnOffPair Bumpers = new(BumpersOn, BumpersOnMarker, BumpersOff, BumpersOffMarker, defaultOn: true);
    public static readonly OnOffPair GoldRimsHummer = new(GoldRimsHummerOn, GoldRimsHummerOnMarker, GoldRimsHummerOff, GoldRimsHummerOffMarker, defaultOn: false);
    public static readonly OnOffPair PeHummer = new(PeHummerOn, PeHummerOnMarker, PeHummerOff, PeHummerOffMarker, defaultOn: false);
    public static readonly OnOffPair Stripes = new(StripesOn, StripesOnMarker, StripesOff, StripesOffMarker, defaultOn: true);
    public static readonly OnOffPair WhiteStripes = new(WhiteStripesOn, WhiteStripesOnMarker, WhiteStripesOff, WhiteStripesOffMarker, defaultOn: true);
    public static readonly OnOffPair GoldRimsShelby = new(GoldRimsShelbyOn, GoldRimsShelbyOnMarker, GoldRimsShelbyOff, GoldRimsShelbyOffMarker, defaultOn: false);
    public static readonly OnOffPair PeShelby = new(PeShelbyOn, PeShelbyOnMarker, PeShelbyOff, PeShelbyOffMarker, defaultOn: false);
    public static readonly OnOffPair GoldRimsNewCar1 = new(GoldRimsNewCar1On, GoldRimsNewCar1OnMarker, GoldRimsNewCar1Off, GoldRimsNewCar1OffMarker, defaultOn: false);
    public static readonly OnOffPair PeNewCar1 = new(PeNewCar1On, PeNewCar1OnMarker, PeNewCar1Off, PeNewCar1OffMarker, defaultOn: false);
    public static readonly OnOffPair GoldRimsNewCar2 = new(GoldRimsNewCar2On, GoldRimsNewCar2OnMarker, GoldRimsNewCar2Off, GoldRimsNewCar2OffMarker, defaultOn: false);
    public static readonly OnOffPair PeNewCar2 = new(PeNewCar2On, PeNewCar2OnMarker, PeNewCar2Off, PeNewCar2OffMarker, defaultOn: false);
    public static readonly OnOffPair GoldRimsNewCar3 = new(GoldRimsNewCar3On, GoldRimsNewCar3OnMarker, GoldRimsNewCar3Off, GoldRimsNewCar3OffMarker, defaultOn: false);
    public static readonly OnOffPair PeNewCar3 = new(PeNewCar3On, PeNewCar3OnMarker, PeNewCar3Off, PeNewCar3OffMarker, defaultOn: false);

    /// <summary>The colour tokens in test order: the names of <see cref="BodyColor"/>.</summary>
    public static readonly IReadOnlyList<string> ColorTokens = Enum.GetNames<BodyColor>();

    // Per car index: the eight colour keys "Color_" + colour + "_" + token with the markers
    // "color" + colour in lower case + a digit (1 for the Hummer, 2 for the Shelby, 0 for the others).
    private static readonly ExclusiveFamily?[] BodyColorsByCar = BuildBodyColors();

    /// <summary>The car's colour family (member = <see cref="BodyColor"/>), or null for a car without one.</summary>
    public static ExclusiveFamily? BodyColorsOf(int car) => CarIndex.IsValid(car) ? BodyColorsByCar[car] : null;

    /// <summary>
    /// Resolves the token to a car index, then to that car's family, and uses the enum value as the
    /// member number. That works only while BodyColor values run from 0 without gaps or repeats,
    /// because Enum.GetNames lists names in order of value; a gap would shift later colours. A
    /// token without a colour family throws ArgumentException.
    /// </summary>
    public static string BodyColorKey(string carToken, BodyColor color) => BodyColorsOfToken(carToken).Key((int)color);

    /// <summary>
    /// Goes through the same lookup as BodyColorKey, so for one token and colour the results are a
    /// matching key and marker, with the same exception for an unknown token.
    /// </summary>
    public static string BodyColorMarker(string carToken, BodyColor color) => BodyColorsOfToken(carToken).Marker((int)color);

    // ---- Settings --------------------------------------------------------------------------------
    // Read and written through Preferences, which holds each setting's rule.

    /// <summary>Float: master volume 0..1; absent means <see cref="VolumeWhenAbsent"/>.</summary>
    public const string Volume = "volume";
    /// <summary>
    /// A separate default is needed because 0 is itself a valid stored volume: reading an absent
    /// key as 0 would start a new player in silence.
    /// </summary>
    public const float VolumeWhenAbsent = 1f;

    /// <summary>
    /// The deciding key of the Music pair, whose default is on; "MusicOn" is the other half.
    /// </summary>
    public const string MusicOff = "MusicOff";
    public const string MusicOffMarker = "musoff";
    public const string MusicOn = "MusicOn";
    public const string MusicOnMarker = "muson";
    public const string Mph = "MPH";
    public const string MphMarker = "mp";
    /// <summary>
    /// The off half of SpeedInMph. Since that pair defaults to off, a store with neither speed key
    /// shows km/h.
    /// </summary>
    public const string Kmh = "KMH";
    public const string KmhMarker = "km";
    public const string HiQuality = "Hi_Quality";
    public const string HiQualityMarker = "hiq";
    public const string LowQuality = "Low_Quality";
    public const string LowQualityMarker = "loq";
    /// <summary>
    /// Stands alone: there is no matching "on" key and no OnOffPair.
    /// </summary>
    public const string GifOff = "GIF_OFF";
    public const string GifOffMarker = "gio";
    public const string SteerArrows = "Steer_Arrows";
    /// <summary>
    /// The steering markers are digits stored as text, like other markers, not ints. Arrows are the
    /// off half of TiltSteering and therefore what a new player gets.
    /// </summary>
    public const string SteerArrowsMarker = "2";
    public const string SteerTilt = "Steer_Tilt";
    public const string SteerTiltMarker = "3";

    /// <summary>Menu and level music; "MusicOff" decides.</summary>
    public static readonly OnOffPair Music = new(MusicOn, MusicOnMarker, MusicOff, MusicOffMarker, defaultOn: true);

    /// <summary>Speeds in miles per hour (on) or km/h (off); "MPH" decides.</summary>
    public static readonly OnOffPair SpeedInMph = new(Mph, MphMarker, Kmh, KmhMarker, defaultOn: false);

    /// <summary>High (on) or low (off) graphics quality; with neither key the engine's level stays.</summary>
    public static readonly OnOffPair HighQuality = new(HiQuality, HiQualityMarker, LowQuality, LowQualityMarker, defaultOn: false);

    /// <summary>
    /// The digit in the key equals the member number in CameraView, which comes from the position
    /// in its two lists. Reordering the lists would make the same stored flag select another view.
    /// </summary>
    public const string Switch0 = "Switch_0";
    public const string Switch0Marker = "sw0";
    public const string Switch1 = "Switch_1";
    public const string Switch1Marker = "sw1";
    public const string Switch2 = "Switch_2";
    public const string Switch2Marker = "sw2";
    public const string Switch3 = "Switch_3";
    public const string Switch3Marker = "sw3";

    /// <summary>The chosen camera view: view N is member N.</summary>
    public static readonly ExclusiveFamily CameraView = new(
        [Switch0, Switch1, Switch2, Switch3],
        [Switch0Marker, Switch1Marker, Switch2Marker, Switch3Marker]);

    // ---- Desktop preferences (the game's own keys, beside the phone's) -----------------------------

    public const string DesktopFullscreen = "Desktop_Fullscreen";
    public const string DesktopFullscreenMarker = "dfs";
    public const string DesktopVSyncOff = "Desktop_VSyncOff";
    public const string DesktopVSyncOffMarker = "dvo";

    /// <summary>Int: a <see cref="Platform.Engine.FrameCap"/>; absent or unknown means 60 frames per second.</summary>
    public const string DesktopFrameCap = "Desktop_FrameCap";

    /// <summary>Float 0..1: music under the master volume; absent means 1.</summary>
    public const string DesktopMusicVolume = "Desktop_MusicVolume";

    /// <summary>Float 0..1: every other sound under the master volume; absent means 1.</summary>
    public const string DesktopEffectsVolume = "Desktop_EffectsVolume";

    /// <summary>Int: a <see cref="DrivingButtons"/>; absent or unknown means shown after a mouse or touch press.</summary>
    public const string DesktopDrivingButtons = "Desktop_DrivingButtons";

    /// <summary>String: the keys bound to a driving action, by name, comma-separated ("Desktop_Keys_Nitro").</summary>
    public static string DesktopKeysOf(string action) => "Desktop_Keys_" + action;

    /// <summary>String: the pad buttons bound to a driving action, by name, comma-separated.</summary>
    public static string DesktopPadOf(string action) => "Desktop_Pad_" + action;

    // ---- Records and statistics (floats and ints, read with default 0) ---------------------------

    public const string BestScore = "bestScore";
    /// <summary>
    /// These keys hold either a float or an int and the name does not tell which, so a new reader
    /// must use the type the writer uses. An absent record reads as 0, the same as a recorded 0.
    /// </summary>
    public const string BestDistance = "bestDistance";
    public const string BestDestroyedCars = "bestDestroyedCars";
    public const string AirTimeScore = "AirTimeScore";
    public const string StatBestRaceCombo = "STAT_BEST_RACE_COMBO";
    public const string StatBestDemoCombo = "STAT_BEST_DEMO_COMBO";
    public const string StatChallengesStarted = "STAT_CHALLENGES_STARTED";
    public const string StatChallengesCompleted = "STAT_CHALLENGES_COMPLETED";
    public const string StatChallengesFailed = "STAT_CHALLENGES_FAILED";

    /// <summary>Int: whole minutes of play.</summary>
    public const string TimeInGame = "Time_InGame";

    /// <summary>Int: number of launches.</summary>
    public const string TimesLaunched = "TimesLaunched";

    // ---- First-play, tutorial and version markers ------------------------------------------------

    public const string RaceDialogOK = "RaceDialogOK";
    /// <summary>
    /// Each mode has its own flag, so confirming the race dialog leaves those of demolition and
    /// city unanswered.
    /// </summary>
    public const string RaceDialogOKMarker = "rdok";
    public const string DemolishionDialogOK = "DemolishionDialogOK";
    public const string DemolishionDialogOKMarker = "ddok";
    public const string CityDialogOK = "CityDialogOK";
    public const string CityDialogOKMarker = "cdok";
    public const string FirstGameModeTap = "FirstGameModeTap";
    public const string FirstGameModeTapMarker = "figamota";
    public const string FirstGameModeTapCityDetails = "FirstGameModeTap_CityDetails";
    public const string FirstGameModeTapCityDetailsMarker = "figamotacide";
    public const string ChallengesV1 = "CHALLENGES_v1";
    /// <summary>
    /// Here the marker carries the version text, while in the entry below the key is the version
    /// and the marker is a plain word. Neither changes when the game's version does, as both are
    /// stored text.
    /// </summary>
    public const string ChallengesV1Marker = "v1.36";
    public const string V147 = "V1.47";
    public const string V147Marker = "vergame";
    public const string Cheated = "Cheated";
    public const string CheatedMarker = "chhh";

    /// <summary>Int: taps on the hidden play-time grant.</summary>
    public const string ChCount = "CH_COUNT";

    /// <summary>Int: dismissals of the skins offer.</summary>
    public const string SkinsOfferDismissed = "SKINS_OFFER_DISMISSED";

    // ---- Consent, services, rating and sharing -------------------------------------------------

    public const string GdprAccept = "GDPR_Accept";
    /// <summary>
    /// GDPRboot tests only that "GDPR_Accept" is present before it activates the services holder,
    /// and does not compare this text. The analytics and personalised-advert answers are held in
    /// the two ints below, so presence of this flag does not say what they are.
    /// </summary>
    public const string GdprAcceptMarker = "gacc";

    /// <summary>Int 0 or 1: analytics consent.</summary>
    public const string GdprAnalytics = "GDPR_Analytics";

    /// <summary>Int 0 or 1: personalised-advert consent.</summary>
    public const string GdprPersonalAds = "GDPR_PersonalAds";

    public const string CheckRegionOnce = "CheckRegionOnce";
    public const string CheckRegionOnceMarker = "cro";
    public const string PrivacyPolicyOpened = "PP";
    public const string PrivacyPolicyOpenedMarker = "ppp";
    public const string GpgsOk = "GPGS_OK";
    /// <summary>
    /// A whole word rather than an abbreviation, but still a marker to be written as it stands.
    /// </summary>
    public const string GpgsOkMarker = "Authenticated";
    public const string RateWasOpened = "Rate_Was_Opened";
    public const string RateWasOpenedMarker = "rwop";
    /// <summary>
    /// The three "Rate_Was_Opened" keys are independent flags, with the first having no number;
    /// setting one does not set the others.
    /// </summary>
    public const string RateWasOpened2 = "Rate_Was_Opened_2";
    public const string RateWasOpened2Marker = "rwop2";
    public const string RateWasOpened3 = "Rate_Was_Opened_3";
    public const string RateWasOpened3Marker = "rwop3";

    // Written by nothing in the game; present (from an earlier installation) stops the rating prompt.
    public const string AlreadyRated = "Already_Rated";
    /// <summary>
    /// Has no marker because nothing writes it, not because it holds a number or text: its presence
    /// alone is what counts.
    /// </summary>
    public const string PreventUpdateRating = "Prevent_Update_Rating";

    public const string ShareAboveApi24 = "SHARE_Above_API24";
    public const string ShareAboveApi24Marker = "shapi";
    public const string ShareBelowApi24 = "SHARE_Below_API24";
    /// <summary>
    /// Differs from the marker for API 24 and above only by the final "s" ("shapis" against
    /// "shapi"), so compare whole texts and not prefixes.
    /// </summary>
    public const string ShareBelowApi24Marker = "shapis";
    public const string LowMemory2048 = "Low_Memory_2048";
    public const string LowMemory2048Marker = "lomem2048";
    public const string WasInOtter = "WasInOTTER";
    public const string WasInOtterMarker = "wiot";
    public const string WasInHeron = "WasInHERON";
    public const string WasInHeronMarker = "wihe";

    // ---- Remote-configuration copies -------------------------------------------------------------
    // A remote switch is a presence flag with the marker below; a remote number is a string of decimal
    // digits (no marker); "RCONF_CHALLENGES_TIMER" alone is an int.

    public const string RconfNointerstitialAds = "RCONF_NOINTERSTITIAL_ADS";
    public const string RconfNointerstitialAdsMarker = "rcniag";
    public const string RconfNobannerAds = "RCONF_NOBANNER_ADS";
    public const string RconfNobannerAdsMarker = "rcnbag";
    /// <summary>
    /// A number among the remote switches, so it is stored as decimal text and has to be parsed;
    /// presence alone says nothing about its value. The spelling "COUTN" is part of the key.
    /// </summary>
    public const string RconfAdsCoutnBetweenMapExit = "RCONF_ADS_COUTN_BETWEEN_MAP_EXIT";
    public const string RconfBannerFlasher = "RCONF_BANNER_FLASHER";
    public const string RconfBannerFlasherMarker = "rcnbafla";
    public const string RconfBannerFlasherCustom = "RCONF_BANNER_FLASHER_CUSTOM";
    /// <summary>
    /// Extends the plain flasher marker "rcnbafla" with "en", so a prefix test would confuse the
    /// two.
    /// </summary>
    public const string RconfBannerFlasherCustomMarker = "rcnbaflaen";
    /// <summary>
    /// Show time and hide time are numbers kept as digit strings, unlike the two flasher switches
    /// above, which are presence flags.
    /// </summary>
    public const string RconfBannerFlasherShowtime = "RCONF_BANNER_FLASHER_SHOWTIME";
    public const string RconfBannerFlasherHidetime = "RCONF_BANNER_FLASHER_HIDETIME";
    public const string RconfShowSplashAd = "RCONF_SHOW_SPLASH_AD";
    public const string RconfShowSplashAdMarker = "rcshspad";
    public const string RconfRembadsPopupEnabler = "RCONF_REMBADS_POPUP_ENABLER";
    public const string RconfRembadsPopupEnablerMarker = "rcrembadsen";
    public const string RconfTimerRembadsPopup = "RCONF_TIMER_REMBADS_POPUP";
    public const string RconfTestOffers = "RCONF_TEST_OFFERS";
    public const string RconfTestOffersMarker = "rcto";
    public const string RconfYtButtonMenu = "RCONF_YT_BUTTON_MENU";
    public const string RconfYtButtonMenuMarker = "rcytbm";
    public const string RconfYtSubscribeUnlock = "RCONF_YT_SUBSCRIBE_UNLOCK";
    public const string RconfYtSubscribeUnlockMarker = "rcytbsub";
    /// <summary>
    /// The "RCONF_REVIVE_" and "RCONF_RV_" groups offer the same four switches under different
    /// keys, with markers starting "rcrev" and "rcrv". A change to one group does not reach the
    /// other.
    /// </summary>
    public const string RconfReviveTextGet = "RCONF_REVIVE_TEXT_GET";
    public const string RconfReviveTextGetMarker = "rcrevtg";
    public const string RconfReviveShiny = "RCONF_REVIVE_SHINY";
    public const string RconfReviveShinyMarker = "rcrevsh";
    public const string RconfReviveGetPulse = "RCONF_REVIVE_GET_PULSE";
    public const string RconfReviveGetPulseMarker = "rcrevtgp";
    public const string RconfReviveYellowImg = "RCONF_REVIVE_YELLOW_IMG";
    public const string RconfReviveYellowImgMarker = "rcrevyi";
    public const string RconfRvTextGet = "RCONF_RV_TEXT_GET";
    public const string RconfRvTextGetMarker = "rcrvtg";
    public const string RconfRvShiny = "RCONF_RV_SHINY";
    public const string RconfRvShinyMarker = "rcrvsh";
    public const string RconfRvGetPulse = "RCONF_RV_GET_PULSE";
    public const string RconfRvGetPulseMarker = "rcrvtgp";
    public const string RconfRvYellowImg = "RCONF_RV_YELLOW_IMG";
    public const string RconfRvYellowImgMarker = "rcrvyi";
    public const string RconfSkinsOffers = "RCONF_SKINS_OFFERS";
    public const string RconfSkinsOffersMarker = "rcso";
    /// <summary>
    /// Speed and power are remote numbers stored as digit strings, hence no marker constants.
    /// </summary>
    public const string RconfBeastSpeed = "RCONF_BEAST_SPEED";
    public const string RconfBeastPower = "RCONF_BEAST_POWER";
    public const string RconfNoGpgs = "RCONF_NO_GPGS";
    public const string RconfNoGpgsMarker = "rcnogpg";
    public const string RconfIsInitHuaweiY5lite = "RCONF_IS_INIT_HUAWEI_Y5LITE";
    public const string RconfIsInitHuaweiY5liteMarker = "rciihy5l";
    public const string RconfSecondChance = "RCONF_SECOND_CHANCE";
    public const string RconfSecondChanceMarker = "rcsech";
    public const string RconfSecondChanceTime = "RCONF_SECOND_CHANCE_TIME";
    public const string RconfDemolitionTime = "RCONF_DEMOLITION_TIME";
    /// <summary>
    /// The remote keys spell "DEMOLITION" in the usual way, while the mode flag is
    /// "Demolishion_Gameplay". Searching the code for one spelling misses the other.
    /// </summary>
    public const string RconfDemolitionCollider = "RCONF_DEMOLITION_COLLIDER";
    public const string RconfDemolitionColliderMarker = "rcdemcol";
    public const string RconfDemolitionCombos = "RCONF_DEMOLITION_COMBOS";
    public const string RconfDemolitionCombosMarker = "rcdcombo";
    public const string RconfInAppReview = "RCONF_IN_APP_REVIEW";
    public const string RconfInAppReviewMarker = "rciar";
    /// <summary>
    /// A presence flag, whereas the challenge timer that goes with it is read as an int.
    /// </summary>
    public const string RconfChallengesEnabler = "RCONF_CHALLENGES_ENABLER";
    public const string RconfChallengesEnablerMarker = "rcchalon";

    /// <summary>Int (not text): seconds added to the city challenges.</summary>
    public const string RconfChallengesTimer = "RCONF_CHALLENGES_TIMER";

    public const string RconfAnzuEnabled = "RCONF_ANZU_ENABLED";
    /// <summary>
    /// The trailing digits are part of the marker and are not a value to parse.
    /// </summary>
    public const string RconfAnzuEnabledMarker = "rcanzena134";
    public const string RconfAnzuFallbackTime = "RCONF_ANZU_FALLBACK_TIME";
    public const string RconfAnzuTagsOn = "RCONF_ANZU_TAGS_ON";
    public const string RconfAnzuTagsOnMarker = "rcantaon";
    public const string RconfAnzuBannerDisable = "RCONF_ANZU_BANNER_DISABLE";
    public const string RconfAnzuBannerDisableMarker = "rcanbadi";
    /// <summary>
    /// One of several conditions in GDPRboot.Check_toStartIronsource, which also requires
    /// firebase_init_heron.isFirebaseInit, an active and enabled boot component, and no earlier
    /// start in this run. Storing this flag therefore starts nothing until that method is called.
    /// </summary>
    public const string RconfIronsourceEnabled = "RCONF_IRONSOURCE_ENABLED";
    public const string RconfIronsourceEnabledMarker = "rciron";
    public const string RconfCrosspromoZebra2 = "RCONF_CROSSPROMO_ZEBRA2";
    public const string RconfCrosspromoZebra2Marker = "rccrze2";

    /// <summary>Written by the memory check on devices with at most 1100 MB, not by the remote configuration.</summary>
    public const string RconfAnzuDisablerMem = "RCONF_ANZU_DISABLER_MEM";
    /// <summary>
    /// Belongs to a local memory result, though its key has the remote prefix; code that clears or
    /// refreshes remote copies by prefix would catch this one too.
    /// </summary>
    public const string RconfAnzuDisablerMemMarker = "rcanzdismem";

    // Read but written by nothing in the game: honoured when a store from an earlier installation has them.
    public const string RconfNoDof = "RCONF_NO_DOF";
    /// <summary>
    /// Without a marker for the same reason as the key above: no code writes it.
    /// </summary>
    public const string RconfOtterMusic = "RCONF_OTTER_MUSIC";

    /// <summary>
    /// Runs while the ChosenSkin field is being initialised. It depends only on the constant
    /// SkinCount, so the field may stand anywhere among the static fields.
    /// </summary>
    private static ExclusiveFamily BuildChosenSkins()
    {
        // Parallel arrays: the same index in both describes one skin, which is how ExclusiveFamily
        // pairs a key with its marker.
        var keys = new string[SkinCount];
        var markers = new string[SkinCount];
        // Counts skin numbers, not indices, because the stored text is 1-based; number - 1 turns
        // each into its slot, so number 34 fills the last one, 33.
        for (var number = 1; number <= SkinCount; number++)
        {
            // The digits are not padded: number 1 gives "1_choosed" and number 10 gives
            // "10_choosed". Padding to "01" would make stored choices unreachable.
            keys[number - 1] = number + "_choosed";
            markers[number - 1] = number + "ch";
        }
        return new ExclusiveFamily(keys, markers);
    }

    /// <summary>
    /// Runs during static initialisation and reads ColorTokens, so that field must be declared
    /// above BodyColorsByCar; otherwise it would still be null here and the class would fail to
    /// initialise.
    /// </summary>
    private static ExclusiveFamily?[] BuildBodyColors()
    {
        // Slots start as null, and those of cars without a token stay so, which is what
        // BodyColorsOf returns for them.
        var families = new ExclusiveFamily?[CarIndex.Count];
        foreach (var car in CarIndex.All)
        {
            // Matches any non-null token and skips a car whose token is null, such as the police
            // car.
            if (car.Token is not { } token) continue;
            // The digit separates Hummer and Shelby markers from the rest, but the Dodge and the
            // three new cars share "0". Their markers are equal for the same colour, and only the
            // key tells those cars apart. A new token falls into "0" without any error.
            var digit = token switch { TokenHummer => "1", TokenShelby => "2", _ => "0" };
            var keys = new string[ColorTokens.Count];
            var markers = new string[ColorTokens.Count];
            for (var c = 0; c < ColorTokens.Count; c++)
            {
                // The enum member's name goes into the key unchanged, so renaming a BodyColor
                // member renames stored keys and loses players' choices. A member called Abc on
                // the Hummer would give "Color_Abc_Hummer".
                keys[c] = "Color_" + ColorTokens[c] + "_" + token;
                markers[c] = "color" + ColorTokens[c].ToLowerInvariant() + digit;
            }
            // Stored by the car's own index and not by loop position, so the order of CarIndex.All
            // does not matter. An index outside 0..Count - 1 would throw here and make the whole
            // class fail to initialise.
            families[car.Index] = new ExclusiveFamily(keys, markers);
        }
        return families;
    }

    /// <summary>
    /// Turns a missing family into an ArgumentException naming the token. The public BodyColorsOf
    /// returns null instead, so use that one when a car may have no colours.
    /// </summary>
    private static ExclusiveFamily BodyColorsOfToken(string carToken) =>
        BodyColorsOf(CarIndex.IndexOfToken(carToken))
        ?? throw new ArgumentException($"{carToken} is not the token of a customisable car", nameof(carToken));
}
