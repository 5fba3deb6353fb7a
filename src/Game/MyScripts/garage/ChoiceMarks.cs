using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Garage;

/// <summary>A row of option buttons of which the chosen one is lit, its label dark on the light.</summary>
public sealed class ChoiceMarks(Image[] options, Text[] labels, Color lit, Color dim, Color litText, Color dimText)
{
    public IReadOnlyList<Image> Options => options;

    public void Show(int chosen)
    {
        for (var i = 0; i < options.Length; i++)
        {
            options[i].Color = i == chosen ? lit : dim;
            labels[i].Color = i == chosen ? litText : dimText;
        }
    }
}
