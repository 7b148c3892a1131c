using Olvira.Engine;
using Olvira.Engine.Platform;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Chat;

/// <summary>
/// One's own picture in the call, from a camera of the device: the switch button steps to the next camera that
/// faces the wanted way and opens it. Where no camera can be opened, or the open one fails, the picture keeps
/// the "no camera" image and its caption says so; the call goes on either way. The camera is closed while the
/// call screen is away and opened again when it comes back.
/// </summary>
public sealed class OwnCamera : Component, IUpdate
{
    public const string NoCameraText = "No camera";

    public bool CameraShown;
    public ICameraFeed? Camera;
    public Texture? DefaultPicture;
    public RawImage? Background;
    public AspectRatioFitter? Fit;
    public bool FrontFacing = true;
    public int CameraIndex = -1;
    public TextLabel? Caption;

    protected override void Start() => SwitchCamera();

    protected override void OnEnable()
    {
        if (Camera != null && !Camera.Play(World.Backend.Width, World.Backend.Height)) ShowNone();
    }

    protected override void OnDisable()
    {
        Camera?.Stop();
        CameraShown = false;
        ShowNone();
    }

    public void SwitchCamera()
    {
        if (Background == null) return;
        DefaultPicture ??= Background.Texture;
        var cameras = World.Shared<DeviceCameras>().Cameras;
        if (cameras.Count == 0) { ShowNone(); return; }
        CameraIndex = (CameraIndex + 1) % cameras.Count;
        var next = cameras[CameraIndex];
        if (next.FrontFacing == FrontFacing && next.Play(World.Backend.Width, World.Backend.Height) && next != Camera)
        {
            Camera?.Stop();
            Camera = next;
            CameraShown = false;
        }
        if (Camera?.Texture is not { } picture) { ShowNone(); return; }
        Show(picture);
    }

    public void Update()
    {
        if (Camera == null || Background == null) return;
        Camera.Refresh();
        if (Camera.Texture is not { } picture)
        {
            // A camera that failed (or vanished) leaves the "no camera" picture, not its last frame.
            if (CameraShown) { CameraShown = false; ShowNone(); }
            return;
        }
        if (!CameraShown || Background.Texture != picture) Show(picture);
        if (Fit != null) Fit.AspectRatio = picture.Width / (float)picture.Height;
        // The screen draws rects upright: a mirrored picture is read upside down, a half turn both ways.
        bool halfTurn = MathF.Abs(Camera.RotationAngle % 360f) == 180f;
        bool upsideDown = Camera.VerticallyMirrored != halfTurn;
        Background.UvRect = new Rect(halfTurn ? 1f : 0f, upsideDown ? 1f : 0f, halfTurn ? -1f : 1f, upsideDown ? -1f : 1f);
    }

    private void Show(Texture picture)
    {
        Background!.Texture = picture;
        CameraShown = true;
        if (Caption != null) Caption.Text = "";
    }

    private void ShowNone()
    {
        if (CameraShown) return;
        if (Background != null) Background.Texture = DefaultPicture ?? Background.Texture;
        if (Caption != null) Caption.Text = NoCameraText;
    }
}
