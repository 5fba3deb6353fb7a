using System.Numerics;
using VoxelDash.Game.State;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// The seven cars' tuning, one row per car in car-index order. The muscle cars (Charger, Shelby,
/// Challenger) are light at the front, rear driven and fast; the SUVs (Hummer, Ram) are heavy,
/// softly sprung high up and slower; the Jeep is light, bouncy and short-geared but sits low;
/// the police car is the balanced all-rounder. The centres of mass sit near the ground, where
/// the tyres' pull cannot roll a car over. Car 0's power and speed limit are replaced at start
/// (remote tuning, power engine), so its own values only matter without those.
/// </summary>
public static class CarTunings
{
    private static readonly CarTuning[] Rows =
    [
        // DodgeChargerPrefab: long muscle sedan.
        new()
        {
            Mass = 1750f, AngularDrag = 2f, CentreOfMass = new Vector3(0f, 0.10f, -0.10f),
            Springs = 32000f, Dampers = 3200f, Travel = 0.20f, WheelWeight = 900f, Stiffness = 1.8f,
            FrontWheelDrive = false, BackWheelDrive = true, CarPower = 120f, ShiftPower = 170f, BrakePower = 8000f,
            MaxSteerAngle = 17f, Gears = [-10f, 9f, 6f, 4.5f, 3.2f, 2.5f], ShiftUpRpm = 2600f, ShiftDownRpm = 1500f, IdleRpm = 600f,
            LimitForwardSpeed = 200f, LimitBackwardSpeed = 60f,
        },
        // HummerH2: big square SUV on tall tyres.
        new()
        {
            Mass = 2600f, AngularDrag = 3f, CentreOfMass = new Vector3(0f, 0.25f, 0f),
            Springs = 42000f, Dampers = 5200f, Travel = 0.28f, WheelWeight = 1200f, Stiffness = 1.8f,
            FrontWheelDrive = true, BackWheelDrive = true, CarPower = 150f, ShiftPower = 190f, BrakePower = 9500f,
            MaxSteerAngle = 15f, Gears = [-9f, 10f, 7f, 5f, 3.6f, 2.9f], ShiftUpRpm = 2400f, ShiftDownRpm = 1400f, IdleRpm = 500f,
            LimitForwardSpeed = 160f, LimitBackwardSpeed = 50f,
        },
        // FordShelbyPrefab: the lightest muscle car and the fastest.
        new()
        {
            Mass = 1550f, AngularDrag = 2f, CentreOfMass = new Vector3(0f, 0.08f, -0.15f),
            Springs = 30000f, Dampers = 2900f, Travel = 0.18f, WheelWeight = 800f, Stiffness = 1.8f,
            FrontWheelDrive = false, BackWheelDrive = true, CarPower = 140f, ShiftPower = 190f, BrakePower = 7500f,
            MaxSteerAngle = 16f, Gears = [-10f, 8.5f, 5.8f, 4.2f, 3f, 2.1f], ShiftUpRpm = 2800f, ShiftDownRpm = 1600f, IdleRpm = 650f,
            LimitForwardSpeed = 220f, LimitBackwardSpeed = 60f,
        },
        // PoliceCar: the balanced all-rounder.
        new()
        {
            Mass = 1800f, AngularDrag = 2.5f, CentreOfMass = new Vector3(0f, 0.12f, 0f),
            Springs = 36000f, Dampers = 3800f, Travel = 0.20f, WheelWeight = 1000f, Stiffness = 2.0f,
            FrontWheelDrive = true, BackWheelDrive = true, CarPower = 130f, ShiftPower = 170f, BrakePower = 8500f,
            MaxSteerAngle = 17f, Gears = [-10f, 9f, 6f, 4.5f, 3f, 2.5f], ShiftUpRpm = 2500f, ShiftDownRpm = 1500f, IdleRpm = 500f,
            LimitForwardSpeed = 190f, LimitBackwardSpeed = 60f,
        },
        // Challenger: heavier muscle coupe.
        new()
        {
            Mass = 1850f, AngularDrag = 2f, CentreOfMass = new Vector3(0f, 0.10f, -0.10f),
            Springs = 31000f, Dampers = 3100f, Travel = 0.20f, WheelWeight = 950f, Stiffness = 1.8f,
            FrontWheelDrive = false, BackWheelDrive = true, CarPower = 140f, ShiftPower = 185f, BrakePower = 8000f,
            MaxSteerAngle = 16f, Gears = [-10f, 9f, 6f, 4.4f, 3.1f, 2.25f], ShiftUpRpm = 2700f, ShiftDownRpm = 1500f, IdleRpm = 600f,
            LimitForwardSpeed = 210f, LimitBackwardSpeed = 60f,
        },
        // Jeep: light and bouncy on long travel, short gears.
        new()
        {
            Mass = 1300f, AngularDrag = 3f, CentreOfMass = new Vector3(0f, 0.08f, 0f),
            Springs = 22000f, Dampers = 1800f, Travel = 0.30f, WheelWeight = 700f, Stiffness = 2.0f,
            FrontWheelDrive = true, BackWheelDrive = true, CarPower = 110f, ShiftPower = 150f, BrakePower = 7000f,
            MaxSteerAngle = 15f, Gears = [-11f, 10f, 7f, 5.2f, 3.8f, 3f], ShiftUpRpm = 2400f, ShiftDownRpm = 1400f, IdleRpm = 500f,
            LimitForwardSpeed = 140f, LimitBackwardSpeed = 50f,
        },
        // Ram: heavy pickup, rear driven.
        new()
        {
            Mass = 2400f, AngularDrag = 3f, CentreOfMass = new Vector3(0f, 0.25f, 0.2f),
            Springs = 40000f, Dampers = 4800f, Travel = 0.26f, WheelWeight = 1100f, Stiffness = 1.8f,
            FrontWheelDrive = false, BackWheelDrive = true, CarPower = 150f, ShiftPower = 185f, BrakePower = 9000f,
            MaxSteerAngle = 14f, Gears = [-9f, 9.5f, 6.5f, 4.8f, 3.4f, 2.7f], ShiftUpRpm = 2400f, ShiftDownRpm = 1400f, IdleRpm = 500f,
            LimitForwardSpeed = 170f, LimitBackwardSpeed = 50f,
        },
    ];

    public static IReadOnlyList<CarTuning> All => Rows;

    public static CarTuning For(int carIndex) =>
        CarIndex.IsValid(carIndex) ? Rows[carIndex] : throw new ArgumentOutOfRangeException(nameof(carIndex), carIndex, "no such car");
}
