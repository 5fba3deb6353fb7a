using System.Numerics;
using VoxelDash.Game.Services.CrossPromo;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Services.InGameAds;
using VoxelDash.Platform.UI;
using static VoxelDash.Game.Road.HudShapes;
using static VoxelDash.Game.Road.LevelPanels;

namespace VoxelDash.Game.Road;

/// <summary>
/// The levels' promotion tiles: the built-in Otter tile, or the Zebra 2 tile with its downloaded
/// picture (the remote switch picks at scene start), and the downloader that fetches that picture.
/// </summary>
public static class PromoTiles
{
    public const string DefaultName = "crosspromo_default", Zebra2Name = "crosspromo_zebra2", DownloaderName = "crosspromo_downloader";

    public static readonly Vector2 TileSize = new(230f, 150f);

    public readonly record struct Tiles(GameObject Default, GameObject Zebra2, GameObject Downloader);

    /// <summary>
    /// Both tiles at <paramref name="offset"/> from the left edge of <paramref name="beside"/>, shown and
    /// hidden with it; the downloader waits under <paramref name="root"/> so it fetches when the scene starts.
    /// </summary>
    public static Tiles Build(Transform root, Transform beside, Vector2 offset, Action otter, Action zebra2)
    {
        var builtIn = Tile(beside, DefaultName, offset, SiblingGames.Otter, otter, out _);
        var zebra = Tile(beside, Zebra2Name, offset, SiblingGames.Zebra2, zebra2, out var picture);
        zebra.SetActive(false);
        var downloader = Node(DownloaderName, root, UiAnchor.Center, Vector2.Zero, Vector2.Zero);
        downloader.AddComponent<DownloadImage>(d => d.targetImage = picture);
        downloader.SetActive(false);
        return new Tiles(builtIn, zebra, downloader);
    }

    private static GameObject Tile(Transform beside, string name, Vector2 offset, SiblingGame game, Action open, out Image picture)
    {
        var tile = Button(name, beside, UiAnchor.Left, offset, TileSize, Card, 24f);
        tile.OnClick.Add(open);
        Label(name + " caption", tile.Transform, UiAnchor.Top, new Vector2(0f, 12f), new Vector2(200f, 26f), "MORE GAMES", 20f).Color = Dim;
        picture = Plate(name + " picture", tile.Transform, UiAnchor.Top, new Vector2(0f, 46f), new Vector2(204f, 51f), Color.White, 6f);
        picture.Sprite = new Sprite(InGameAdPoster.Width, InGameAdPoster.Height, InGameAdPoster.PaintPixels(game));
        Label(name + " title", tile.Transform, UiAnchor.Bottom, new Vector2(0f, -12f), new Vector2(200f, 30f), game.Title.ToUpperInvariant(), 24f).Color = Yellow;
        return tile.GameObject;
    }
}
