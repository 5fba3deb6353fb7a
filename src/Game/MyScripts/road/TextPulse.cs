using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Road;

/// <summary>A text that swells and shrinks gently while enabled, to draw the eye; switched off it keeps its own size.</summary>
public sealed class TextPulse : Component
{
    public const float PulsesPerSecond = 1.4f;
    /// <summary>The size swings this share above and below the text's own.</summary>
    public float amount = 0.08f;

    private Text? _text;
    private float _size, _t;

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        _size = _text?.FontSize ?? 0f;
    }

    protected override void OnEnable() => _t = 0f;

    protected override void Update()
    {
        if (_text == null) return;
        _t += Time.UnscaledDeltaTime;
        _text.FontSize = _size * (1f + amount * MathF.Sin(2f * MathF.PI * PulsesPerSecond * _t));
    }

    protected override void OnDisable()
    {
        if (_text != null) _text.FontSize = _size;
    }
}
