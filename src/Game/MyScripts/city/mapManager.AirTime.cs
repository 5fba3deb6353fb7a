using System.Collections;
using System.Globalization;
using VoxelDash.Game.Services.GameServices;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.City;

// The air timer: how long the car flies, the result of a jump worth showing, and the record.
public sealed partial class mapManager
{
    /// <summary>The running timer shows once a jump has lasted this long, seconds.</summary>
    public const float ShowRunningAfter = 0.25f;
    /// <summary>Shorter jumps show no result.</summary>
    public const float ResultAbove = 0.5f;
    /// <summary>The result's blink: off, on, off, on, off, then on for the last and longest step, seconds.</summary>
    private static readonly float[] BlinkSteps = [0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 1.5f];

    public float guiTime;
    public bool startTimer;
    /// <summary>The running timer has still to be shown for this jump.</summary>
    public bool doOnceEnable;
    public string textTime = "", timeText = "", lastScore = "";
    public float score_guitime;

    // The running time is written into this buffer each frame, so flying builds no strings.
    private readonly char[] _timerChars = new char[16];

    /// <summary>The car left the ground.</summary>
    public void StartTimer()
    {
        if (startTimer) return;
        timerAir?.SetActive(false);
        guiTime = 0f;
        startTimer = true;
        doOnceEnable = true;
        audioSmap?.Stop();
        Audio_Air();
    }

    /// <summary>The ground is back under the car.</summary>
    public void StopTimer()
    {
        if (!startTimer) return;
        if (audioSmap != null) audioSmap.Loop = false;
        audioSmap?.Stop();
        startTimer = false;
        timerAir?.SetActive(false);
        if (timerScore is { ActiveSelf: true } || guiTime <= ResultAbove) return;
        Audio_AirStop();
        StartCoroutine(ShowResult());
    }

    protected override void Update()
    {
        if (!startTimer) return;
        guiTime += Time.DeltaTime;
        timerText?.SetValue(_timerChars.AsSpan(0, FormatTime(guiTime, _timerChars)));
        if (!doOnceEnable || guiTime <= ShowRunningAfter) return;
        doOnceEnable = false;
        timerAir?.SetActive(true);
        if (audioSmap == null || sound_seconds == null) return;
        audioSmap.Clip = sound_seconds;
        audioSmap.Loop = true;
        audioSmap.Play();
    }

    /// <summary>
    /// Seconds and hundredths, whole minutes dropped ("5.25" for 65.25 s). The hundredths are
    /// rounded before they are split, so 0.999 s reads "1.00" rather than "0.100".
    /// </summary>
    public static string FormatTime(float t)
    {
        Span<char> chars = stackalloc char[16];
        return new string(chars[..FormatTime(t, chars)]);
    }

    private static int FormatTime(float t, Span<char> into)
    {
        var hundredths = (long)MathF.Round(MathF.Max(t, 0f) * 100f, MidpointRounding.AwayFromZero);
        var seconds = hundredths / 100 % 60;
        seconds.TryFormat(into, out var n, default, CultureInfo.InvariantCulture);
        into[n++] = '.';
        (hundredths % 100).TryFormat(into[n..], out var m, "00", CultureInfo.InvariantCulture);
        return n + m;
    }

    private IEnumerator ShowResult()
    {
        CheckRecord();
        lastScore = FormatTime(guiTime);
        timerScore?.SetActive(true);
        if (timerScoreText != null) timerScoreText.Value = lastScore + " s";
        for (var i = 0; i < BlinkSteps.Length; i++)
        {
            timerScoreText?.GameObject.SetActive(i % 2 == 1);
            yield return new WaitForSeconds(BlinkSteps[i]);
        }
        timerScore?.SetActive(false);
        newRecordTxt?.SetActive(false);
    }

    private void CheckRecord()
    {
        newRecordTxt?.SetActive(false);
        score_guitime = guiTime;
        if (score_guitime <= SettingsStore.ReadFloat(Keys.AirTimeScore)) return;
        SettingsStore.WriteFloat(Keys.AirTimeScore, score_guitime);
        newRecordTxt?.SetActive(true);
        GPautentication.Instance?.UpdateLeaderboardsEndLevel_airtime();
        Audio_Record();
    }
}
