using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Vehicle;

// The gearbox. Index 0 of the gears is reverse; a manual box also has neutral in that slot, so it
// runs reverse ↔ neutral ↔ 1 ↔ 2 …, the automatic one reverse ↔ 1 ↔ 2 ….
public sealed partial class VehicleControl
{
    /// <summary>Gear-change sound window after a shift up or down.</summary>
    private const float ShiftUpSoundTime = 1.5f, ShiftDownSoundTime = 2f;
    /// <summary>Seconds before the next shift is allowed after a shift up or down.</summary>
    private const float ShiftUpPause = 1f, ShiftDownPause = 0.1f;
    /// <summary>Below this speed the automatic box engages first or reverse from the pedal.</summary>
    private const float EngageSpeed = 5f;

    /// <summary>One gear up.</summary>
    public void ShiftUp()
    {
        var now = Time.TimeSinceLevelLoad;
        if (now < shiftDelay || currentGear == carSetting.gears.Length - 1) return;
        carSounds.switchGear?.Play();
        if (carSetting.automaticGear || currentGear != 0) currentGear++;
        else if (NeutralGear)
        {
            currentGear = 1;
            NeutralGear = false;
        }
        else
        {
            NeutralGear = true;
        }
        shiftTime = ShiftUpSoundTime;
        shiftDelay = now + ShiftUpPause;
    }

    /// <summary>One gear down.</summary>
    public void ShiftDown()
    {
        var now = Time.TimeSinceLevelLoad;
        // An automatic box has no neutral: gear 0 is its bottom.
        if (now < shiftDelay || (currentGear == 0 && (!NeutralGear || carSetting.automaticGear))) return;
        carSounds.switchGear?.Play();
        if (carSetting.automaticGear || currentGear >= 2) currentGear--;
        else if (currentGear == 0)
        {
            NeutralGear = false;
        }
        else
        {
            currentGear = 0;
            NeutralGear = true;
        }
        shiftTime = ShiftDownSoundTime;
        shiftDelay = now + ShiftDownPause;
    }

    private void RunAutomaticGearbox()
    {
        if (currentGear == 0 && accel > 0f)
        {
            if (speed < EngageSpeed) ShiftUp();
        }
        else if (currentGear == 1 && accel < 0f)
        {
            if (speed < EngageSpeed) ShiftDown();
        }
        else if (motorRPM > carSetting.shiftUpRPM && accel > 0f && speed > 10f && !brake)
        {
            ShiftUp();
        }
        else if (motorRPM < carSetting.shiftDownRPM && currentGear >= 2)
        {
            ShiftDown();
        }
    }
}
