using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Chat;

/// <summary>
/// One's own picture in the call, from a camera of the device: the switch button steps to the next camera that
/// faces the wanted way and opens it. Where no camera can be opened the picture keeps the "no camera" image and
/// its caption says so; the call goes on either way.
/// </summary>
public sealed class OwnCamera : Component, IUpdate
{
    public const string NoCameraText = "No camera";

    public bool camAvailable;
    public ICameraFeed? cameraTexture;
    public Texture? defaultBackground;
    public RawImage? background;
    public AspectRatioFitter? fit;
    public bool frontFacing = true;
    public int currentCamIndex = -1;
    public TextLabel? caption;

    protected override void Start() => SwitchCamNow();

    public void SwitchCamNow()
    {
        if (background == null) return;
        defaultBackground ??= background.Texture;
        var cameras = World.Shared<DeviceCameras>().Cameras;
        if (cameras.Count == 0) { ShowNone(); return; }
        currentCamIndex = (currentCamIndex + 1) % cameras.Count;
        var next = cameras[currentCamIndex];
        if (next.FrontFacing == frontFacing && next.Play(World.Backend.Width, World.Backend.Height)) cameraTexture = next;
        if (cameraTexture?.Texture is not { } picture) { ShowNone(); return; }
        background.Texture = picture;
        camAvailable = true;
        if (caption != null) caption.Text = "";
    }

    public void Update()
    {
        if (!camAvailable || cameraTexture?.Texture is not { } picture || background == null) return;
        if (fit != null) fit.AspectRatio = picture.Width / (float)picture.Height;
        // The screen draws rects upright: a mirrored picture is read upside down, a half turn both ways.
        bool halfTurn = MathF.Abs(cameraTexture.RotationAngle % 360f) == 180f;
        bool upsideDown = cameraTexture.VerticallyMirrored != halfTurn;
        background.UvRect = new Rect(halfTurn ? 1f : 0f, upsideDown ? 1f : 0f, halfTurn ? -1f : 1f, upsideDown ? -1f : 1f);
    }

    private void ShowNone()
    {
        if (camAvailable) return;
        if (background != null) background.Texture = defaultBackground;
        if (caption != null) caption.Text = NoCameraText;
    }
}
