using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;

namespace VoxelDash.Game.Scenes;

/// <summary>The back key in a level returns to the garage.</summary>
public sealed class BackToGarage : Component
{
    private bool _leaving;

    protected override void Update()
    {
        if (_leaving || !Input.BackPressed) return;
        _leaving = true;
        SceneLoader.LoadSceneAsync(GameScenes.Garage);
    }
}
