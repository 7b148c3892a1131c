namespace Olvira.Engine.Rendering;

/// <summary>A lamp: a point light shining all round, or a spot shining along the object's forward axis.
/// A <see cref="Static"/> light is baked into the static geometry and costs nothing per pixel there; moving
/// things are lit per pixel by the few lights nearest the camera (<see cref="RenderSystem.MaxLights"/>).</summary>
public sealed class Light : Component
{
    private LightType type = LightType.Point;
    private Color color = Color.White;
    private float intensity = 1f;
    private float range = 10f;
    private float spotAngle = 60f;
    private bool isStatic;

    public LightType Type { get => type; set => Change(ref type, value); }
    public Color Color { get => color; set => Change(ref color, value); }
    public float Intensity { get => intensity; set => Change(ref intensity, value); }
    /// <summary>Distance at which the light has faded out.</summary>
    public float Range { get => range; set => Change(ref range, value); }
    /// <summary>Full cone angle of a spot, in degrees.</summary>
    public float SpotAngle { get => spotAngle; set => Change(ref spotAngle, value); }
    /// <summary>A lamp that stays where it is: its light is baked into the static geometry when first drawn, with
    /// its shadows. Moving, changing or switching it later bakes again in the background (seconds).</summary>
    public bool Static { get => isStatic; set => Change(ref isStatic, value); }

    /// <summary>Changes whenever a property does, so baked light can tell it is out of date.</summary>
    internal int Version { get; private set; }

    internal LightData Data => new()
    {
        Type = type,
        Position = Transform.Position,
        Direction = Transform.Forward,
        Color = new System.Numerics.Vector3(color.R, color.G, color.B) * intensity,
        Range = range,
        SpotCosine = type == LightType.Spot ? MathF.Cos(spotAngle * 0.5f * EulerMath.Deg2Rad) : -1f,
    };

    protected internal override void OnEnable() => World.Rendering.Add(this);
    protected internal override void OnDisable() => World.Rendering.Remove(this);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
