using System.Collections;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Net;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Services.CrossPromo;

/// <summary>
/// Puts the downloaded promotion picture on its tile. The address is the tile's, unless the
/// environment names another (for tests and for serving the picture yourself); on any failure the
/// tile keeps its own picture and "download_img_failed" is logged.
/// </summary>
public sealed class DownloadImage : Component
{
    public const string AddressVariable = "VOXELDASH_PROMO_IMAGE_URL";

    public string imageUrl = "https://voxeldash.example/promo/zebra2.png";
    public Image? targetImage;
    public Sprite? cachedSprite;

    private bool _answered;

    /// <summary>Where the picture is fetched from this run.</summary>
    public string Address => Environment.GetEnvironmentVariable(AddressVariable) is { Length: > 0 } address ? address : imageUrl;

    protected override void Start() => StartCoroutine(Fetch());

    private IEnumerator Fetch()
    {
        if (cachedSprite != null)
        {
            Show(cachedSprite);
            yield break;
        }
        _answered = false;
        using var download = new PictureDownload();
        download.Fetch(Address, Answered);
        yield return new WaitUntil(() => _answered);
    }

    private void Answered(Sprite? sprite, string? failure)
    {
        _answered = true;
        if (sprite is null)
        {
            Log.Warn($"promotion picture: {failure}");
            GameAnalytics.Log(EventNames.DownloadImgFailed);
            return;
        }
        cachedSprite = sprite;
        Show(sprite);
    }

    private void Show(Sprite sprite)
    {
        if (targetImage != null) targetImage.Sprite = sprite;
    }
}
