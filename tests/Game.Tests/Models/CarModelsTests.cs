/*
 * Checks the table of car models by geometry: size, wheels, cabin, collider, lamps, nitro
 * emitters, parts and spare wheel. Most tests run once per car index and read the shared models
 * from CarModels.All without changing them. VoxelProbe lists filled cells or looks up the colour
 * at a point, null meaning empty, and VoxelBounds converts between cells and model space. In that
 * space the ground is Y = 0, the left side is -X and the front is +Z.
 */
using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Tests.Models;

public class CarModelsTests
{
    /// <summary>
    /// A tenth of a millimetre, for values that should be equal apart from float rounding.
    /// </summary>
    private const float Epsilon = 1e-4f;
    public static TheoryData<int> Cars => CarCases.Indices;

    [Fact]
    public void The_table_lists_the_seven_cars_in_car_index_order()
    {
        string[] names = ["DodgeChargerPrefab", "HummerH2", "FordShelbyPrefab", "PoliceCar", "Challenger", "Jeep", "Ram"];
        Assert.Equal(names, CarModels.All.Select(car => car.ObjectName));
        Assert.Equal(CarModels.Count, CarModels.All.Count);
        Assert.Equal(Enumerable.Range(0, names.Length), CarModels.All.Select(car => car.Index));
        // Two reads must give the same instance, so the table may not build its cars anew on each
        // access.
        Assert.Same(CarModels.All[0], CarModels.All[0]);
    }

    [Theory, MemberData(nameof(Cars))]
    public void The_body_and_each_part_mesh_within_the_triangle_budget(int index)
    {
        var car = CarModels.All[index];
        Assert.InRange(VoxelProbe.Triangles(car.Body), 200, 3000);
        // The budget applies to each part by itself, not to the sum of body and parts.
        foreach (var part in car.Parts) Assert.InRange(VoxelProbe.Triangles(part.Model), 1, 3000);
        Assert.InRange(VoxelProbe.Triangles(car.Wheel), 1, 800);
    }

    [Theory, MemberData(nameof(Cars))]
    public void Proportions_are_those_of_a_real_car(int index)
    {
        // Widens each range by 5 mm at both ends, so a length from 4.195 to 5.205 m passes.
        const float slack = 0.005f;
        var box = CarModels.All[index].Collider;
        Assert.InRange(box.Size.Z, 4.2f - slack, 5.2f + slack);
        Assert.InRange(box.Size.X, 1.8f - slack, 2.1f + slack);
        // The top of the collider serves as the car's height because the ground is at Y = 0.
        Assert.InRange(box.Max.Y, 1.3f - slack, 1.9f + slack);
        Assert.InRange(CarModels.All[index].WheelRadius, 0.33f - slack, 0.45f + slack);
    }

    [Theory, MemberData(nameof(Cars))]
    public void Wheels_stand_on_the_ground(int index)
    {
        var car = CarModels.All[index];
        var wheel = VoxelBounds.Of(car.Wheel)!.Value;
        Assert.Equal(-car.WheelRadius, wheel.Min.Y, Epsilon);
        Assert.Equal(car.WheelRadius, wheel.Max.Y, Epsilon);
        // The wheel's own model is centred on the axle, so its centre must be one radius above
        // ground. The tolerance is 0.05 m: with a radius of 0.38, a centre at 0.40 passes and
        // leaves the tyre 2 cm up.
        foreach (var centre in car.Wheels.All) Assert.Equal(car.WheelRadius, centre.Y, 0.1f * 0.5f);
    }

    [Theory, MemberData(nameof(Cars))]
    public void The_wheel_is_modelled_round_its_axle_along_x(int index)
    {
        var wheel = VoxelBounds.Of(CarModels.All[index].Wheel)!.Value;
        AssertNear(Vector3.Zero, wheel.Center);
        Assert.Equal(wheel.Size.Y, wheel.Size.Z, Epsilon);
        // Equal Y and Z sizes mean a round profile; a width below half the diameter rules out a
        // wheel modelled along another axis.
        Assert.True(wheel.Size.X < wheel.Size.Y / 2, $"A tyre {wheel.Size.X} m wide on a {wheel.Size.Y} m wheel is not an axle along X.");
    }

    [Theory, MemberData(nameof(Cars))]
    public void Wheels_mirror_left_and_right(int index)
    {
        var w = CarModels.All[index].Wheels;
        // The same wheel model serves both sides, so only the centres are compared, with X
        // negated.
        AssertNear(w.FrontLeft with { X = -w.FrontLeft.X }, w.FrontRight);
        AssertNear(w.RearLeft with { X = -w.RearLeft.X }, w.RearRight);
        Assert.True(w.FrontLeft.X < 0, "The left wheels sit at -X.");
        Assert.True(w.FrontLeft.Z > 0 && w.RearLeft.Z < 0, "Front axle at +Z, rear axle at -Z.");
    }

    [Theory, MemberData(nameof(Cars))]
    public void Spinning_wheels_touch_no_body_voxel(int index)
    {
        var car = CarModels.All[index];
        var wheel = VoxelBounds.Of(car.Wheel)!.Value;
        // Radius of the circle the turning wheel sweeps: the farthest voxel centre from the axle,
        // plus half the diagonal of a voxel's square because its corner reaches further. With 0.05
        // m voxels that adds about 0.035 m.
        var swept = VoxelProbe.SolidCells(car.Wheel)
            .Select(c => VoxelProbe.CentreOf(car.Wheel, c))
            .Max(p => new Vector2(p.Y, p.Z).Length() + car.Wheel.VoxelSize * MathF.Sqrt(2) / 2);
        foreach (var centre in car.Wheels.All)
            foreach (var model in car.Parts.Select(p => p.Model).Prepend(car.Body))
                foreach (var cell in VoxelProbe.SolidCells(model))
                {
                    // The whole cell index maps to the voxel's low corner, and one voxel size
                    // further gives the opposite corner.
                    var min = VoxelBounds.ToModelSpace(model, new Vector3(cell.X, cell.Y, cell.Z));
                    var max = min + new Vector3(model.VoxelSize);
                    // The point of the voxel's YZ square closest to the axle. If the axle lies
                    // inside the square the clamp returns the axle itself and the distance is 0.
                    var nearest = Vector2.Clamp(new Vector2(centre.Y, centre.Z), new Vector2(min.Y, min.Z), new Vector2(max.Y, max.Z));
                    var withinSpin = Vector2.Distance(nearest, new Vector2(centre.Y, centre.Z)) < swept;
                    // The comparisons are strict, so a voxel whose face only meets the side of the
                    // tyre does not count. Contact needs both this overlap in width and the
                    // overlap with the swept circle.
                    var withinTread = max.X > centre.X + wheel.Min.X && min.X < centre.X + wheel.Max.X;
                    Assert.False(withinSpin && withinTread, $"{model.Name} voxel {cell} rubs the wheel at {centre}.");
                }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void Closed_cabins_are_sealed_from_the_wheel_wells_and_the_air(int index, bool open)
    {
        var car = CarModels.All[index];
        var body = car.Body;
        // Body and default parts are merged into one grid because a roof supplied as a part may be
        // what closes the cabin. Part voxels outside the body's grid are dropped, as they have no
        // cell to fill.
        var solid = new bool[body.SizeX, body.SizeY, body.SizeZ];
        foreach (var (x, y, z) in VoxelProbe.SolidCells(body)) solid[x, y, z] = true;
        foreach (var part in car.Parts.Where(p => p.ShownByDefault))
            foreach (var centre in VoxelProbe.SolidCentres(part.Model))
                if (VoxelBounds.CellAt(body, centre) is var (x, y, z) && x >= 0 && y >= 0 && z >= 0 && x < body.SizeX && y < body.SizeY && z < body.SizeZ)
                    solid[x, y, z] = true;
        // The seat must fall inside the body's grid, otherwise the lookup below throws. It must
        // also be empty, since the flood walks empty cells only and would never reach a filled
        // one.
        var seat = VoxelBounds.CellAt(body, car.Cabin.Seat);
        Assert.False(solid[seat.X, seat.Y, seat.Z], "The hip point is inside the body.");
        Assert.Equal(open, ReachableFromOutside(solid, seat));
    }

    /// <summary>Walks the empty cells from the grid's faces; true when it reaches the target cell.</summary>
    private static bool ReachableFromOutside(bool[,,] solid, (int X, int Y, int Z) target)
    {
        // A breadth-first flood that starts from the empty cells on the six faces of the grid,
        // which count as outside.
        var (sx, sy, sz) = (solid.GetLength(0), solid.GetLength(1), solid.GetLength(2));
        var seen = new bool[sx, sy, sz];
        var queue = new Queue<(int X, int Y, int Z)>();
        for (var z = 0; z < sz; z++)
            for (var y = 0; y < sy; y++)
                for (var x = 0; x < sx; x++)
                    if ((x == 0 || y == 0 || z == 0 || x == sx - 1 || y == sy - 1 || z == sz - 1) && !solid[x, y, z])
                    {
                        seen[x, y, z] = true;
                        queue.Enqueue((x, y, z));
                    }
        (int, int, int)[] steps = [(1, 0, 0), (-1, 0, 0), (0, 1, 0), (0, -1, 0), (0, 0, 1), (0, 0, -1)];
        while (queue.TryDequeue(out var cell))
        {
            if (cell == target) return true;
            // Only the six face neighbours are tried, so two voxels that meet along an edge still
            // form a seal.
            foreach (var (dx, dy, dz) in steps)
            {
                var (x, y, z) = (cell.X + dx, cell.Y + dy, cell.Z + dz);
                if (x < 0 || y < 0 || z < 0 || x >= sx || y >= sy || z >= sz || solid[x, y, z] || seen[x, y, z]) continue;
                // Marked when queued rather than when taken out, so a cell enters the queue once
                // at most and the loop ends.
                seen[x, y, z] = true;
                queue.Enqueue((x, y, z));
            }
        }
        return false;
    }

    [Theory, MemberData(nameof(Cars))]
    public void The_collider_holds_the_body_and_its_parts_snugly(int index)
    {
        var car = CarModels.All[index];
        // The expected box is the union of the mesh bounds of the body and the parts, hidden ones
        // included, so showing a part never outgrows the collider. Wheels are left out, which is
        // why the box may stay above the ground.
        var mesh = car.Parts.Select(p => p.Model).Prepend(car.Body)
            .SelectMany(GreedyMesher.Build).Select(chunk => chunk.Bounds).Aggregate((a, b) => a.Union(b));
        AssertNear(mesh.Min, car.Collider.Min);
        AssertNear(mesh.Max, car.Collider.Max);
        Assert.True(car.Collider.Min.Y > 0.05f, "The body clears the ground; the wheels carry it.");
    }

    [Theory, MemberData(nameof(Cars))]
    public void The_car_faces_plus_z_with_head_lights_in_front_and_tail_lights_behind(int index)
    {
        var car = CarModels.All[index];
        Assert.NotEmpty(car.HeadLights);
        Assert.NotEmpty(car.BrakeLights);
        Assert.NotEmpty(car.ReverseLights);
        var front = car.Collider.Max.Z;
        var rear = car.Collider.Min.Z;
        // Lamp centres may be set back up to 0.4 m from the bumper face but stand out by 0.05 m at
        // most.
        Assert.All(car.HeadLights, l => Assert.InRange(l.Center.Z, front - 0.4f, front + 0.05f));
        Assert.All(car.BrakeLights.Concat(car.ReverseLights), l => Assert.InRange(l.Center.Z, rear - 0.05f, rear + 0.4f));
    }

    [Theory, MemberData(nameof(Cars))]
    public void Lights_come_in_mirrored_pairs(int index)
    {
        var car = CarModels.All[index];
        // The three kinds are pooled, and a lamp at X = 0.7 needs one of the same colour at X =
        // -0.7 with equal Y and Z. A lamp on the centre line is its own mirror image.
        foreach (var light in car.HeadLights.Concat(car.BrakeLights).Concat(car.ReverseLights))
            Assert.Contains(car.HeadLights.Concat(car.BrakeLights).Concat(car.ReverseLights),
                other => Vector3.Distance(other.Center, light.Center with { X = -light.Center.X }) < Epsilon && other.Color == light.Color);
    }

    /// <summary>
    /// One row per car and lamp kind, so a failure names both: seven cars give 21 rows.
    /// </summary>
    public static TheoryData<int, string> LampKinds
    {
        get
        {
            var data = new TheoryData<int, string>();
            foreach (var index in Enumerable.Range(0, CarModels.All.Count))
                foreach (var kind in (string[])["head", "brake", "reverse"])
                    data.Add(index, kind);
            return data;
        }
    }

    [Theory, MemberData(nameof(LampKinds))]
    public void Light_boxes_lie_on_their_lenses(int index, string kind)
    {
        var car = CarModels.All[index];
        // The sign points from the lamp into the car: towards -Z for head lights at the front,
        // towards +Z for those at the rear.
        var (lights, lens, inward) = kind switch
        {
            "head" => (car.HeadLights, CarColors.HeadLamp, -1f),
            "brake" => (car.BrakeLights, CarColors.TailLamp, 1f),
            _ => (car.ReverseLights, CarColors.ReverseLamp, 1f),
        };
        foreach (var light in lights)
        {
            // The face of the light box that rests on the lens. For a head light centred at Z 2.40
            // and 0.04 deep it is 2.38, so the lens is probed at 2.37 and the empty space at 2.39.
            var innerFace = light.Center.Z + inward * light.Size.Z / 2;
            // Pulled in by 1 cm so that the corner probes stay off the cell borders, where
            // rounding could pick the neighbouring voxel.
            var half = light.Size / 2 - new Vector3(0.01f);
            foreach (var corner in (Vector2[])[new(-1, -1), new(-1, 1), new(1, -1), new(1, 1), new(0, 0)])
            {
                var probe = new Vector3(light.Center.X + corner.X * half.X, light.Center.Y + corner.Y * half.Y, innerFace + inward * 0.01f);
                Assert.Equal(lens, VoxelProbe.ColorAt(car.Body, probe));
                Assert.Null(VoxelProbe.ColorAt(car.Body, probe with { Z = innerFace - inward * 0.01f }));
            }
        }
    }

    [Theory, MemberData(nameof(Cars))]
    public void Parts_overlay_the_body_without_filling_its_voxels(int index)
    {
        var car = CarModels.All[index];
        foreach (var part in car.Parts)
        {
            var centres = VoxelProbe.SolidCentres(part.Model).ToList();
            Assert.NotEmpty(centres);
            Assert.All(centres, p => Assert.Null(VoxelProbe.ColorAt(car.Body, p)));
            var reach = car.Body.VoxelSize;
            // One part voxel with a filled body cell a single body voxel away is enough to show
            // that the part is attached and not floating.
            Assert.Contains(centres, p => Neighbours(p, reach).Any(q => VoxelProbe.ColorAt(car.Body, q) != null));
        }
    }

    [Theory, MemberData(nameof(Cars))]
    public void The_nitro_flames_leave_the_rear_blowing_backwards(int index)
    {
        var car = CarModels.All[index];
        Assert.InRange(car.NitroEmitters.Count, 1, 7);
        // The order of the emitters matters: the first is the main exhaust at the rear.
        var main = car.NitroEmitters[0];
        Assert.True(main.Direction.Z < -0.9f, $"The main exhaust blows {main.Direction}.");
        Assert.InRange(main.Position.Z, car.Collider.Min.Z - 0.01f, car.Collider.Min.Z + 0.3f);
        Assert.All(car.NitroEmitters, e => Assert.Equal(1f, e.Direction.Length(), 1e-3f));
    }

    [Fact]
    public void The_charger_blower_carries_nitro_emitters_two_to_seven()
    {
        var car = CarModels.All[0];
        var blower = VoxelBounds.Of(car.Parts.Single(p => p.Name == DodgeChargerModel.HoodEnginePart).Model)!.Value;
        Assert.Equal(7, car.NitroEmitters.Count);
        Assert.All(car.NitroEmitters.Skip(1), e =>
        {
            Assert.True(blower.Contains(e.Position), $"Emitter at {e.Position} is not on the blower {blower}.");
            // With the directions of unit length, this means more than 30 degrees above the
            // horizontal.
            Assert.True(e.Direction.Y > 0.5f);
        });
    }

    [Theory, MemberData(nameof(Cars))]
    public void Parts_carry_the_object_names_the_customisation_switches(int index)
    {
        // The first arm fixes the array type, which lets the bracketed lists in the others convert
        // to it. The flag tells whether the part is shown by default, and the order of the parts
        // counts.
        var expected = index switch
        {
            0 => new[] { ("Dodge_Roof", true), ("Dodge_HoodEngine", true) },
            1 => [("Hummer_Bumpers", true), ("Hummer_Flames", false)],
            2 => [("Shelby_Stripes", true)],
            _ => [],
        };
        Assert.Equal(expected, CarModels.All[index].Parts.Select(p => (p.Name, p.ShownByDefault)));
    }

    [Theory, MemberData(nameof(Cars))]
    public void Only_the_police_car_has_a_light_bar_red_on_the_left_blue_on_the_right(int index)
    {
        var sirens = CarModels.All[index].SirenLights;
        if (index != 3)
        {
            Assert.Empty(sirens);
            return;
        }
        var body = CarModels.All[index].Collider;
        Assert.Contains(sirens, l => l.Color == CarColors.SirenRed && l.Center.X < 0);
        Assert.Contains(sirens, l => l.Color == CarColors.SirenBlue && l.Center.X > 0);
        Assert.All(sirens, l => Assert.True(l.Center.Y > body.Max.Y - 0.25f, "Siren lamps sit on the roof."));
    }

    [Theory, MemberData(nameof(Cars))]
    public void Only_the_jeep_carries_a_spare_wheel_upright_against_its_tailgate(int index)
    {
        var car = CarModels.All[index];
        if (index != 5)
        {
            Assert.Null(car.SpareWheel);
            return;
        }
        var pose = car.SpareWheel!.Value;
        // Row-vector order: the rotation comes first and the translation second, otherwise the
        // position itself would be turned.
        var placement = Matrix4x4.CreateFromQuaternion(Rotation.Euler(pose.EulerDegrees)) * Matrix4x4.CreateTranslation(pose.Position);
        Assert.True(MathF.Abs(Vector3.TransformNormal(Vector3.UnitX, placement).Z) > 0.999f, "The spare's axle points backwards.");
        Assert.Equal(0f, pose.Position.X, 1e-4f);
        var voxels = VoxelProbe.SolidCentres(car.Wheel).Select(p => Vector3.Transform(p, placement)).ToList();
        Assert.All(voxels, p => Assert.Null(VoxelProbe.ColorAt(car.Body, p)));
        var mount = pose.Position with { Y = pose.Position.Y - car.WheelRadius / 2 };
        // Walks forward from the rear of the collider in 1 cm steps, at half a radius below the
        // spare's centre, and takes the first filled body voxel as the tailgate. First throws if
        // nothing is met within 29 cm.
        var tailgate = Enumerable.Range(0, 30).Select(i => mount with { Z = car.Collider.Min.Z + i * 0.01f })
            .First(p => VoxelProbe.ColorAt(car.Body, p) != null).Z;
        // Half a voxel turns the foremost centre into the front face of the spare. With the
        // tailgate at -1.90 that face must lie between -1.93 and -1.90, close but not inside.
        Assert.InRange(voxels.Max(p => p.Z) + car.Wheel.VoxelSize / 2, tailgate - 0.03f, tailgate);
        Assert.True(voxels.Min(p => p.Y) > 0.3f, "The spare hangs clear of the ground.");
    }

    private static IEnumerable<Vector3> Neighbours(Vector3 p, float d) =>
        [p + new Vector3(d, 0, 0), p - new Vector3(d, 0, 0), p + new Vector3(0, d, 0), p - new Vector3(0, d, 0), p + new Vector3(0, 0, d), p - new Vector3(0, 0, d)];

    /// <summary>
    /// Compares the straight-line distance, so small errors on several axes add up against the one
    /// tolerance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = Epsilon) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}.");
}
