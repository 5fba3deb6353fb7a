namespace VoxelDash.Game.State;

/// <summary>
/// One row of the car index. <see cref="Name"/> is the car record's name, shown in the garage and used as
/// the key of the car's unlock flag; <see cref="Token"/> is the word inside the car's customisation keys
/// (null for the police car, which has no customisation); <see cref="ObjectName"/> is the name under
/// which the road and city scenes find the car's object.
/// </summary>
public sealed record CarIndexEntry(int Index, string Name, string? Token, string ObjectName)
{
    public bool IsCustomisable => Token is not null;
}
