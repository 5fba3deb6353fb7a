using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Road;

/// <summary>
/// The options panel's reset of progress: asked for first, because it cannot be undone, and
/// confirmed on the panel once done. Closing the panel closes the question and the note.
/// </summary>
public sealed class ResetProgressDialog : Component
{
    /// <summary>The question with its reset and cancel buttons.</summary>
    public GameObject? question;
    /// <summary>Shown in the reset button's place once the progress is gone.</summary>
    public GameObject? doneNote;
    public GameObject? resetButton;

    /// <summary>The reset button: ask first.</summary>
    public void Ask() => question?.SetActive(true);

    public void Cancel() => question?.SetActive(false);

    public void Confirm()
    {
        Manager.Instance?.DeleteAllStoredKeys();
        question?.SetActive(false);
        resetButton?.SetActive(false);
        doneNote?.SetActive(true);
    }

    protected override void OnDisable()
    {
        question?.SetActive(false);
        doneNote?.SetActive(false);
        resetButton?.SetActive(true);
    }
}
