using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;

namespace VoxelDash.Game.City;

/// <summary>The back key in a level returns to the garage.</summary>
public sealed class BackToGarage : Component
{
    private bool _leaving;

    protected override void Update()
    {
        if (_leaving || !Input.BackPressed) return;
        _leaving = true;
        SceneLoader.LoadSceneAsync(SceneContract.Garage);
    }
}
