using System.Numerics;
using VoxelDash.Game.Services.CrossPromo;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Services.InGameAds;
using VoxelDash.Platform.UI;
using static VoxelDash.Game.Road.HudShapes;
using static VoxelDash.Game.Road.LevelPanels;

namespace VoxelDash.Game.Road;

/// <summary>The end screen's promotion tiles beside the card: the built-in one, or the Zebra 2 tile with its downloaded picture.</summary>
public static partial class RunPanels
{
    public const string PromoDefaultName = "crosspromo_default", PromoZebra2Name = "crosspromo_zebra2", PromoDownloaderName = "crosspromo_downloader";

    private static readonly Vector2 PromoTileSize = new(230f, 150f);

    /// <summary>
    /// The tiles hang beside the card's left edge and come with the end buttons, so they never stand
    /// alone on screen to take the keyboard's focus first; the downloader waits outside the card so it
    /// fetches when the scene starts.
    /// </summary>
    private static void PromoTiles(Transform root, Transform buttons, Manager run)
    {
        run.crosspromo_default = PromoTile(buttons, PromoDefaultName, SiblingGames.Otter, run.OTTER_GP, out _);
        run.crosspromo_zebra2 = PromoTile(buttons, PromoZebra2Name, SiblingGames.Zebra2, run.ZEBRA2_GP, out var picture);
        run.crosspromo_zebra2.SetActive(false);
        var downloader = Node(PromoDownloaderName, root, UiAnchor.Center, Vector2.Zero, Vector2.Zero);
        downloader.AddComponent<DownloadImage>(d => d.targetImage = picture);
        downloader.SetActive(false);
        run.crosspromo_downloader = downloader;
    }

    /// <summary>From the end buttons' row: the card is 50 wider each side and its middle 140 higher.</summary>
    private static readonly Vector2 PromoTileFromButtons = new(-50f - 24f - 230f, -140f);

    private static GameObject PromoTile(Transform buttons, string name, SiblingGame game, Action open, out Image picture)
    {
        var tile = Button(name, buttons, UiAnchor.Left, PromoTileFromButtons, PromoTileSize, Card, 24f);
        tile.OnClick.Add(open);
        Label(name + " caption", tile.Transform, UiAnchor.Top, new Vector2(0f, 12f), new Vector2(200f, 26f), "MORE GAMES", 20f).Color = Dim;
        picture = Plate(name + " picture", tile.Transform, UiAnchor.Top, new Vector2(0f, 46f), new Vector2(204f, 51f), Color.White, 6f);
        picture.Sprite = new Sprite(InGameAdPoster.Width, InGameAdPoster.Height, InGameAdPoster.PaintPixels(game));
        Label(name + " title", tile.Transform, UiAnchor.Bottom, new Vector2(0f, -12f), new Vector2(200f, 30f), game.Title.ToUpperInvariant(), 24f).Color = Yellow;
        return tile.GameObject;
    }
}
