/*
 * Start schedules Roar_On, which opens the gate that Update checks each frame. While it is open,
 * Update moves motorRPM along a timed sweep, turns it into Pitch and calls Mix, which eases the
 * three layers' volumes toward targets picked by that pitch. After the last sweep Update shuts the
 * gate, and that frame still mixes.
 */
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

/// <summary>
/// The engine roar of the garage car: two seconds after the garage opens the revs sweep up and
/// down between <see cref="minimum"/> and <see cref="maximum"/> four times, mixing the three
/// engine layers by pitch, then settle to idle.
/// </summary>
public sealed class menuCarSound : Component
{
    public const float RoarDelay = 2f;
    private const float SweepRate = 0.95f;

    public float minimum = 65f;
    public float maximum = 600f;
    public float motorRPM = 65f;
    public float t;
    public bool playRoar;
    public int countRoars;
    public float Pitch;
    public float PitchDelay;
    public CarSounds carSounds = new();

    protected override void Start() => Invoke(nameof(Roar_On), RoarDelay);

    public void Roar_On() => playRoar = true;

    protected override void Update()
    {
        if (!playRoar) return;
        t += Time.DeltaTime * SweepRate;
        motorRPM = minimum + (maximum - minimum) * Math.Clamp(t, 0f, 1f);
        // Swapping the ends makes the next sweep start where this one stopped; four swaps put both
        // fields back as they were.
        if (t > 1f && countRoars <= 4)
        {
            (minimum, maximum) = (maximum, minimum);
            t = 0f;
            countRoars++;
        }
        if (countRoars == 4)
        {
            playRoar = false;
            countRoars = 1;
        }
        // 65 gives a pitch of about 1.03 and 600 gives 2; 50 or less clamps to exactly 1, the case
        // Mix tests for.
        Pitch = Math.Clamp((motorRPM * 10f - 500f) / 5500f + 1f, 1f, 10f);
        Mix();
    }

    private void Mix()
    {
        if (carSounds is not { IdleEngine: { } idle, LowEngine: { } low, HighEngine: { } high }) return;
        if (Pitch == 1f)
        {
            idle.Volume = Toward(idle.Volume, 1f, 0.1f);
            low.Volume = Toward(low.Volume, 0.5f, 0.1f);
            high.Volume = Toward(high.Volume, 0f, 0.1f);
            return;
        }
        idle.Volume = Toward(idle.Volume, 1.8f - Pitch, 0.1f);
        if (Pitch > PitchDelay)
        {
            low.Volume = Toward(low.Volume, 0f, 0.2f);
            high.Volume = Toward(high.Volume, 1f, 0.1f);
        }
        else
        {
            low.Volume = Toward(low.Volume, 0.3f, 0.1f);
            high.Volume = Toward(high.Volume, 0.5f, 0.2f);
        }
        high.Pitch = Pitch;
        low.Pitch = Pitch;
        // Stored last, so the next call can tell rising revs from falling ones.
        PitchDelay = Pitch;
    }

    /// <summary>
    /// Closes a fraction of the remaining gap per call: from 0 toward 1 at 0.1 gives 0.1, then
    /// 0.19.
    /// </summary>
    private static float Toward(float volume, float target, float fraction) => volume + (target - volume) * fraction;
}
