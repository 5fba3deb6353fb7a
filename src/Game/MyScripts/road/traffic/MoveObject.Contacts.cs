using VoxelDash.Game.State;
using System.Collections;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Road;

// What a car does when something touches it, and how it ends: it explodes, is destroyed for a
// demolition point, or stops for a train; an oncoming car honks and flashes once.
public sealed partial class MoveObject
{
    /// <summary>Above this speed (km/h as the game shows it) touching a car in the race is a close pass.</summary>
    public const float ClosePassSpeed = 65f;
    /// <summary>A close pass pays this long after the touch, if the race is still on.</summary>
    public const float ClosePassDelay = 0.1f;
    /// <summary>Seconds a burning car stays: after exploding, after being destroyed for a point.</summary>
    public const float ExplodedLifetime = 1f, DemolishedLifetime = 0.5f;
    /// <summary>How long the head lamps flash with the horn.</summary>
    public const float FlashTime = 0.25f;

    public const string RoadName = "road";
    /// <summary>The tag of a car that stopped for a train; a settled car running into it stops too.</summary>
    public const string CarStopTag = "carStop";
    public const string CarStopperName = "CarStopperForTrain", CarDestroyerName = "CarDestroyerForTrain";

    private static readonly WaitForSeconds ClosePassWait = new(ClosePassDelay);

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.GameObject);

    protected override void OnTriggerEnter(Collider other)
    {
        Touched(other.GameObject);
        if (other.Name == CarStopperName) StopForTrain();
        else if (other.Name == CarDestroyerName && !isNotSpawnedFromHeaven) Destroy(GameObject);
    }

    /// <summary>An overlap counts in every physics step it lasts, as a fresh touch.</summary>
    protected override void OnTriggerStay(Collider other) => Touched(other.GameObject);

    private void Touched(GameObject other)
    {
        if (other.Name != RoadName && switchLine && other.CompareTag(SceneContract.CarTag))
        {
            if (IsDemolition) DestroyForPoints();
            else HitInRace();
        }
        else if (other.CompareTag(CarStopTag))
        {
            if (isNotSpawnedFromHeaven) StopForTrain();
            else Destroy(GameObject);
        }
    }

    /// <summary>The car explodes; above <see cref="ClosePassSpeed"/> every touch starts its own close-pass award.</summary>
    private void HitInRace()
    {
        Explode();
        if (ScrollTexture.bikeSpeedScroll > ClosePassSpeed) StartCoroutine(ClosePass());
    }

    private IEnumerator ClosePass()
    {
        yield return ClosePassWait;
        if (Manager.gameOver) yield break;
        Manager.Instance?.AddPoints_ClosePass();
        ComboHit.Instance?.AddComboHit();
    }

    /// <summary>Once per car: it burns and is gone a second later.</summary>
    private void Explode()
    {
        if (stopMultipleCrash) return;
        stopMultipleCrash = true;
        Burn();
        Destroy(GameObject, ExplodedLifetime);
    }

    /// <summary>Once per car, in demolition: one point and a combo hit, the burning look, gone half a second later.</summary>
    private void DestroyForPoints()
    {
        if (stopMultipleCrashDemolishion) return;
        stopMultipleCrashDemolishion = true;
        // Once the clock has stopped the score is settled: a car hit then still burns, for nothing.
        var scoring = Manager.Instance is not { demolitionTimeUp: true };
        if (scoring) Manager.Instance?.AddPoints_Demolishion();
        Burn();
        Destroy(GameObject, DemolishedLifetime);
        if (scoring) ComboHit.Instance?.AddComboHit();
    }

    private void Burn()
    {
        collisionStopEverything = true;
        if (rend != null && carBodyMatDestroyed != null) rend.Material = carBodyMatDestroyed;
        fireExplosions?.SetActive(true);
        audioSource?.PlayOneShot(explosion);
    }

    /// <summary>Once per car: it stands where it is, and a settled car running into it stops behind it.</summary>
    private void StopForTrain()
    {
        if (stopMassColliding) return;
        stopMassColliding = true;
        collisionStopEverything = true;
        GameObject.Tag = CarStopTag;
        if (_body == null) return;
        _body.IsKinematic = true;
        _body.UseGravity = false;
    }

    /// <summary>Once per car: the horn, and the head lamps flashed for a moment; they stay off afterwards, at night too.</summary>
    private void HornAndFlash()
    {
        blinkFront = true;
        audioSource?.PlayOneShot(horn);
        frontLights?.SetActive(true);
        _flashing = true;
        _flashEndsAt = Time.Elapsed + FlashTime;
    }
}
