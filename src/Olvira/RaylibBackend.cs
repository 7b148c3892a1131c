using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Raylib_cs;

namespace Olvira;

/// <summary>The game window: draws each frame's 3D view with the lighting shader (opaque items, then
/// transparent ones blended), then the screen list on top. Esc never closes it; only the window's close
/// button or the game's own quit do. F11 switches between a window and the full screen.</summary>
internal sealed unsafe class RaylibBackend : IRenderBackend, IDisplaySettings
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly RaylibInput input = new();
    private readonly LightingShader shader;
    private readonly ScreenFont font;
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly ScreenPainter painter;
    private Raylib_cs.Material material;
    private RenderFrame? lastFrame;
    private long frameNumber;

    public RaylibBackend(bool fullscreen, Engine.Log log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Olvira");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        shader = new LightingShader();
        if (!shader.IsValid) log.Error("The lighting shader did not compile; the 3D view uses the plain shader.");
        material = Raylib.LoadMaterialDefault();
        if (shader.IsValid) material.Shader = shader.Shader;
        font = new ScreenFont();
        painter = new ScreenPainter(font, textures);
    }

    public bool IsHeadless => false;
    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public IInputBackend Input => input;
    public bool Fullscreen
    {
        get => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set { if (value != Fullscreen) Raylib.ToggleBorderlessWindowed(); }
    }

    public bool VSync
    {
        get => Raylib.IsWindowState(ConfigFlags.VSyncHint);
        set { if (value) Raylib.SetWindowState(ConfigFlags.VSyncHint); else Raylib.ClearWindowState(ConfigFlags.VSyncHint); }
    }

    /// <summary>True once the window's close button has been pressed.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    public void Render(RenderFrame frame)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        Raylib.BeginDrawing();
        Draw(frame);
        Raylib.EndDrawing();
        lastFrame = frame;
        frameNumber++;
        meshes.ReleaseIdle(frameNumber);
        textures.ReleaseIdle(frameNumber);
    }

    public Vector2 MeasureText(string text, float fontSize) => font.Measure(text, fontSize);

    /// <summary>Draws the last frame once more and reads it back before it is shown, which is the one moment
    /// the picture is certain to be in the buffer.</summary>
    public bool SaveScreenshot(string path)
    {
        if (lastFrame == null) return false;
        Raylib.BeginDrawing();
        Draw(lastFrame);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            return Raylib.ExportImage(image, full);
        }
        finally { Raylib.UnloadImage(image); }
    }

    private void Draw(RenderFrame frame)
    {
        Raylib.ClearBackground(frame.HasCamera ? frame.ClearColor.ToRaylib() : Raylib_cs.Color.Black);
        if (frame.HasCamera) DrawWorld(frame);
        painter.Paint(frame.Screen, frameNumber);
    }

    private void DrawWorld(RenderFrame frame)
    {
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        // Our view looks along +Z; OpenGL's along -Z. Flipping z keeps the picture, and the winding turned
        // round at upload keeps front faces in front.
        Rlgl.SetMatrixProjection(Projection(frame).ToRaylib());
        Rlgl.SetMatrixModelView((frame.View * Matrix4x4.CreateScale(1, 1, -1)).ToRaylib());
        shader.SetFrame(frame);
        foreach (ref readonly var item in frame.Opaque) DrawItem(item);
        if (frame.TransparentCount > 0)
        {
            Raylib.BeginBlendMode(BlendMode.Alpha);
            Rlgl.DisableDepthMask();
            foreach (ref readonly var item in frame.Transparent) DrawItem(item);
            Rlgl.EnableDepthMask();
            Raylib.EndBlendMode();
        }
        Raylib.EndMode3D();
    }

    private void DrawItem(in DrawItem item)
    {
        var look = item.Material;
        var texture = look.MainTexture != null
            ? textures.Get(look.MainTexture, frameNumber)
            : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = look.Color.ToRaylib();
        shader.SetMaterial(look);
        bool mirrored = item.World.GetDeterminant() < 0f;
        if (look.DoubleSided) Rlgl.DisableBackfaceCulling();
        else if (mirrored) Rlgl.SetCullFace(CullFront);
        var placement = item.World.ToRaylib();
        foreach (var part in meshes.Get(item.Mesh, item.SubMesh, frameNumber)) Raylib.DrawMesh(part, material, placement);
        if (look.DoubleSided) Rlgl.EnableBackfaceCulling();
        else if (mirrored) Rlgl.SetCullFace(CullBack);
    }

    /// <summary>OpenGL's perspective (depth -1 to 1 between the clip planes), for row vectors.</summary>
    private static Matrix4x4 Projection(RenderFrame frame)
    {
        float f = 1f / MathF.Tan(frame.FieldOfView * Engine.EulerMath.Deg2Rad * 0.5f);
        float near = frame.NearClip, far = frame.FarClip;
        return new Matrix4x4(
            f / frame.Aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        font.Dispose();
        shader.Dispose();
        Raylib.CloseWindow();
    }
}
