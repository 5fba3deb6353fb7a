using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Services.Paths;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>
/// A station's boarding place: the car driving in hands the view to the train's camera and
/// buttons while the car waits; the train can crawl, run, sound its horn, and be left again.
/// Every pass through a numbered boarding place is counted, boarded or not.
/// </summary>
public sealed class trainCAM : Component
{
    public const float RunSpeed = 8f, CrawlSpeed = 0.01f;

    public GameObject? CamMoto, CamTrain, UI_ButtonsSteering, button_Train;
    public PathFollower? _carPathScript;
    public AudioSource? trainHorn, trainSoundGlobal;
    public AudioClip? horn;
    public bool isTrainOn;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(SceneContract.CarTag)) return;
        if (!isTrainOn) Train_On();
        if (BoardingEvent(GameObject.Name) is { } name) GameAnalytics.Log(name);
    }

    /// <summary>The event of a boarding place by its object's name; none for another name.</summary>
    public static string? BoardingEvent(string name) => name switch
    {
        "collider" => EventNames.Train1On,
        "collider2" => EventNames.Train2On,
        "collider3" => EventNames.Train3On,
        "collider4" => EventNames.Train4On,
        _ => null,
    };

    public void Train_On()
    {
        CamMoto?.SetActive(false);
        CamTrain?.SetActive(true);
        UI_ButtonsSteering?.SetActive(false);
        _carPathScript?.Enabled = true;
        Train_Start();
        button_Train?.SetActive(true);
        isTrainOn = true;
        VehicleControl.Instance?.StopPointEventsWhenCrash();
        GameAnalytics.Log(EventNames.TrainOn);
    }

    public void Train_Start()
    {
        SetSpeed(RunSpeed);
        trainSoundGlobal?.Play();
    }

    public void Train_Stop()
    {
        SetSpeed(CrawlSpeed);
        trainSoundGlobal?.Stop();
    }

    public void Train_Horn() => trainHorn?.PlayOneShot(horn);

    public void Train_Off()
    {
        CamMoto?.SetActive(true);
        CamTrain?.SetActive(false);
        UI_ButtonsSteering?.SetActive(true);
        button_Train?.SetActive(false);
        isTrainOn = false;
        mapManager.Instance?.ShowInterstitial_ExitTrain();
        GameAnalytics.Log(EventNames.TrainOff);
    }

    /// <summary>Every node of the train's path takes the same speed; the follower keeps its place.</summary>
    private void SetSpeed(float speed)
    {
        if (_carPathScript == null) return;
        foreach (var node in _carPathScript.Nodes) node.Speed = speed;
        _carPathScript.RecalculatePath();
    }
}
