using VoxelDash.Game.Models;

namespace VoxelDash.Game.Tests.Models;

internal static class CarCases
{
    /// <summary>Every car index, for theories over the seven cars.</summary>
    public static TheoryData<int> Indices
    {
        get
        {
            var data = new TheoryData<int>();
            foreach (var index in Enumerable.Range(0, CarModels.All.Count)) data.Add(index);
            return data;
        }
    }
}
