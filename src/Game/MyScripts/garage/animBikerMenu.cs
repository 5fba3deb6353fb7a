using VoxelDash.Game.Models;
using VoxelDash.Platform.Engine;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

/// <summary>
/// The garage driver's moods: a random idle gesture every <see cref="IdlePeriod"/> seconds,
/// and a salute when a car is unlocked, after which the idles stop for this visit.
/// </summary>
public sealed class animBikerMenu : SceneSingleton<animBikerMenu>
{
    public const float FirstIdle = 6f, IdlePeriod = 7f, FadeSeconds = 0.3f;

    public PoseAnimator? anim;

    protected override void Start()
    {
        anim ??= GetComponent<PoseAnimator>();
        InvokeRepeating(nameof(RandomIdle), FirstIdle, IdlePeriod);
    }

    public void RandomIdle()
    {
        switch (GameRandom.Range(0, 3))
        {
            case 0: PlayCrossArmsIdle(); break;
            case 1: PlayCheckWatch(); break;
            default: PlayCrossArmsHigh(); break;
        }
    }

    public void PlaySalute()
    {
        CancelInvoke(nameof(RandomIdle));
        CrossFade(DriverPoses.Salute);
    }

    public void PlayCrossArmsIdle() => CrossFade(DriverPoses.CrossedArms);

    public void PlayCheckWatch() => CrossFade(DriverPoses.CheckWatch);

    public void PlayCrossArmsHigh() => CrossFade(DriverPoses.CrossArmsHigh);

    public void PlayIdleAfterWatch() => CrossFade(DriverPoses.IdleAfterWatch);

    private void CrossFade(string state) => anim?.CrossFade(state, FadeSeconds);
}
