using VoxelDash.Game.Models;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Garage;

/// <summary>
/// What can be changed on one assembled car model: its paint (the body and every painted part),
/// its rims, its removable parts and the Shelby's stripe colour. The renderers are swapped to
/// recoloured copies of the car's models, which are made once and shared.
/// </summary>
public sealed class CarLook : Component
{
    /// <summary>The models the car was assembled from (its index says which car it is).</summary>
    public CarModelSet? model;

    public MeshRenderer? body;

    /// <summary>The part objects' renderers in the order of the model's parts.</summary>
    public MeshRenderer?[] parts = [];

    /// <summary>The wheels' renderers (and the spare's): the rims.</summary>
    public MeshRenderer?[] rims = [];

    private BodyColor? _paint;
    private bool _stripesWhite = true;

    public int CarIndex => model?.Index ?? -1;

    /// <summary>The paint shown, or null while the car wears the colour it was built in.</summary>
    public BodyColor? Paint => _paint;

    public bool GoldRims => rims.Length > 0 && model != null && rims[0]?.Model == model.GoldRimWheel;

    public bool StripesWhite => _stripesWhite;

    /// <summary>The part object of this name, or null when the car has none.</summary>
    public GameObject? Part(string name)
    {
        if (model == null) return null;
        for (var i = 0; i < model.Parts.Count && i < parts.Length; i++)
            if (model.Parts[i].Name == name) return parts[i]?.GameObject;
        return null;
    }

    public void PaintWith(BodyColor color)
    {
        if (model == null) return;
        _paint = color;
        if (body != null) body.Model = CarPaint.Painted(model, model.Body, color);
        for (var i = 0; i < model.Parts.Count && i < parts.Length; i++) RefreshPart(i);
    }

    public void SetGoldRims(bool gold)
    {
        if (model == null) return;
        var wheel = gold ? model.GoldRimWheel : model.Wheel;
        foreach (var rim in rims)
            if (rim != null) rim.Model = wheel;
    }

    /// <summary>The stripes in white, or in their dark shade.</summary>
    public void SetStripesWhite(bool white)
    {
        if (model == null) return;
        _stripesWhite = white;
        for (var i = 0; i < model.Parts.Count && i < parts.Length; i++)
            if (model.Parts[i].Name == FordShelbyModel.StripesPart) RefreshPart(i);
    }

    private void RefreshPart(int i)
    {
        if (parts[i] is not { } renderer || model == null) return;
        var part = model.Parts[i];
        var shown = _paint is { } paint ? CarPaint.Painted(model, part.Model, paint) : part.Model;
        if (part.Name == FordShelbyModel.StripesPart && !_stripesWhite)
            shown = RecoloredModels.Get(shown, FordShelbyModel.StripeWhite, FordShelbyModel.StripeNotWhite);
        renderer.Model = shown;
    }
}
