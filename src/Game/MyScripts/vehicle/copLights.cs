using System.Collections;
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Vehicle;

/// <summary>
/// A police vehicle's spinning lights and siren. The player's police car (tagged "bike") keeps its
/// siren going and has a horn button; police traffic breaks its siren with a horn burst every 10 s.
/// </summary>
public sealed class copLights : Component
{
    public const string PlayerCarTag = "bike";
    public const string PlayerCarName = "PoliceCar";
    public const float HornBurstSeconds = 0.7f;
    public const float HornInterval = 10f;
    /// <summary>Traffic changes its siren again after this many horn bursts.</summary>
    public const int BurstsPerClipChange = 2;

    public Transform? CopLight1, CopLight2, CopCube1, CopCube2;
    public AudioSource? police_horn_playerCar, policeAudioSource, policeHornAudioSource;
    public AudioClip[] policeAudioClips = [];
    public float rotationsPerMinute = 50f;
    public float timer;
    public int hornsCounter;

    /// <summary>Sirens are chosen from their own stream, so a patrol car in traffic never shifts the game's random draws.</summary>
    private const int SirenSalt = 0xC091;
    private static Random _sirenRandom = null!;

    static copLights()
    {
        ResetSirenRandom();
        GameHost.RunStarting += ResetSirenRandom;
    }

    private static void ResetSirenRandom() => _sirenRandom = GameRandom.Derive(SirenSalt);

    private bool IsPlayerCar => GameObject.CompareTag(PlayerCarTag);

    /// <summary>The road's switch for the traffic's sirens, hidden while the player drives the police car: then his is the only one.</summary>
    private static bool TrafficSirensOn => Manager.Instance?.policeSiren is not { ActiveSelf: false };

    protected override void Start() => CopLight2?.Rotate(new Vector3(0f, 180f, 0f));

    protected override void OnEnable()
    {
        ChooseSiren();
        if (IsPlayerCar) policeAudioSource?.Play();
        else if (TrafficSirensOn) StartCoroutine(HornBurst());
    }

    protected override void OnDisable()
    {
        policeAudioSource?.Stop();
        policeHornAudioSource?.Stop();
    }

    protected override void Update()
    {
        var turn = new Vector3(0f, rotationsPerMinute * 6f * Time.DeltaTime, 0f);
        Spin(CopLight1, turn);
        Spin(CopLight2, turn);
        Spin(CopCube1, turn);
        Spin(CopCube2, turn);
        if (!IsPlayerCar && TrafficSirensOn) TrafficHorn();
    }

    /// <summary>The horn button of the player's police car.</summary>
    public void onPress_horn()
    {
        if (Name == PlayerCarName) police_horn_playerCar?.Play();
    }

    public void onRelease_horn()
    {
        if (Name == PlayerCarName) police_horn_playerCar?.Stop();
    }

    private void TrafficHorn()
    {
        timer += Time.DeltaTime;
        if (timer <= HornInterval) return;
        ChooseSiren();
        StartCoroutine(HornBurst());
        timer = 0f;
        if (++hornsCounter < BurstsPerClipChange) return;
        ChooseSiren();
        hornsCounter = 0;
    }

    // About each part's own vertical axis.
    private static void Spin(Transform? part, Vector3 turn) => part?.Rotate(turn);

    private void ChooseSiren()
    {
        if (policeAudioClips.Length > 0 && policeAudioSource != null)
            policeAudioSource.Clip = policeAudioClips[_sirenRandom.Next(policeAudioClips.Length)];
    }

    private IEnumerator HornBurst()
    {
        if (policeAudioSource == null || policeHornAudioSource == null) yield break;
        policeAudioSource.Stop();
        policeHornAudioSource.Play();
        yield return new WaitForSeconds(HornBurstSeconds);
        policeHornAudioSource.Stop();
        policeAudioSource.Play();
    }
}
