using System.Diagnostics;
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
    private const int CullFront = 0;
    private const int CullBack = 1;
    /// <summary>Bound as the light map of what has none: no baked light, fully open to the ambient light.</summary>
    private static readonly Engine.Rendering.Texture NoLightmap = OpenTexel();

    private readonly RaylibInput input = new();
    private readonly SceneShader shader;
    private readonly SceneShader bakedShader;
    private readonly ScreenFont font;
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly ScreenPainter painter;
    private readonly SceneShader? plainShader;
    private readonly SceneShader fallbackShader;
    private RenderFrame? lastFrame;
    // Per frame: the view and projection of the 3D view, and the shader the last item was drawn with.
    private Matrix4x4 viewProjection;
    private SceneShader? boundShader;
    private long frameNumber;
    private int drawCalls, triangles;

    private readonly ScaledView scaledView = new();
    private readonly Func<float> renderScale;
    private readonly GraphicsSettings picture;

    /// <param name="plainShading">Draws the 3D view with the plain shader instead, to measure what the lighting costs.</param>
    /// <param name="renderScale">Read each frame: the share of the window's size the 3D view is drawn at.</param>
    /// <param name="picture">Read each frame: the brightness and the film grain.</param>
    public RaylibBackend((int Width, int Height) size, bool fullscreen, bool plainShading, Multisampling multisampling, Func<float> renderScale,
        GraphicsSettings picture, Engine.Log log)
    {
        this.renderScale = renderScale;
        this.picture = picture;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        (Renderer, Multisampled) = WindowOpening.Open(size.Width, size.Height, fullscreen, multisampling, log);
        shader = SceneShader.Lit();
        bakedShader = SceneShader.Baked();
        if (!shader.IsValid || !bakedShader.IsValid) log.Error("A lighting shader did not compile; the 3D view uses the plain shader.");
        fallbackShader = SceneShader.Fallback();
        if (plainShading) plainShader = SceneShader.Plain();
        font = new ScreenFont();
        painter = new ScreenPainter(font, textures);
        input.ListenForRawButtons(log);
    }

    /// <summary>The OpenGL renderer's name, or null when it could not be read.</summary>
    public string? Renderer { get; }
    public bool Multisampled { get; }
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

    /// <summary>See <see cref="RaylibInput.KeepsFocus"/>.</summary>
    public void KeepFocus() => input.KeepsFocus = true;

    /// <summary>See <see cref="RaylibInput.Press"/>.</summary>
    public void Press(Key key, int atFrame) => input.Press(key, atFrame);
    /// <summary>See <see cref="RaylibInput.Touch"/>.</summary>
    public void Touch(int atFrame) => input.Touch(atFrame);
    /// <summary>True once the window's close button has been pressed.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();
    public RenderCost LastCost { get; private set; }

    public void Render(RenderFrame frame)
    {
        if (input.KeyPresses(Key.F11) > 0) Raylib.ToggleBorderlessWindowed();
        drawCalls = triangles = 0;
        Raylib.BeginDrawing();
        input.PollMidFrame();
        Draw(frame);
        input.PollMidFrame();
        long swapStart = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        LastCost = new RenderCost(drawCalls, triangles, Stopwatch.GetElapsedTime(swapStart).TotalSeconds);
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        finally { Raylib.UnloadImage(image); }
    }

    private void Draw(RenderFrame frame)
    {
        float brightness = plainShader == null ? picture.Brightness : 1f;
        // The sky behind the fog goes through the same curve as the fog in front of it.
        var sky = frame.ClearColor;
        var clear = frame.HasCamera
            ? new Engine.Rendering.Color(GraphicsSettings.Shown(sky.R, brightness), GraphicsSettings.Shown(sky.G, brightness), GraphicsSettings.Shown(sky.B, brightness)).ToRaylib()
            : Raylib_cs.Color.Black;
        Raylib.ClearBackground(clear);
        int cover = frame.Screen.LastFullCover(Width, Height);
        if (frame.HasCamera && cover < 0)
        {
            bool scaled = scaledView.Begin(GraphicsSettings.ValidRenderScale(renderScale()), clear);
            bool grain = picture.FilmGrain;
            var finish = new PictureFinish(brightness, grain ? PictureFinish.FilmGrain : 0f, grain ? PictureFinish.EdgeDarkening : 0f,
                scaled ? scaledView.Size : new Vector2(Width, Height), frameNumber % 4096 * 1.7f);
            DrawWorld(frame, finish);
            if (scaled) scaledView.End();
        }
        painter.Paint(frame.Screen, Math.Max(cover, 0), frameNumber);
    }

    private void DrawWorld(RenderFrame frame, in PictureFinish finish)
    {
        // Flushes what the library had queued and turns on the depth test; our draws go straight to OpenGL.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        // Our view looks along +Z; OpenGL's along -Z. Flipping z keeps the picture, and the winding turned
        // round at upload keeps front faces in front.
        viewProjection = frame.View * Matrix4x4.CreateScale(1, 1, -1) * Projection(frame);
        if (plainShader == null)
        {
            shader.SetFrame(frame, frame.Lights, finish);
            bakedShader.SetFrame(frame, frame.DynamicLights, finish);
        }
        shader.BeginFrame();
        bakedShader.BeginFrame();
        plainShader?.BeginFrame();
        fallbackShader.BeginFrame();
        boundShader = null;
        Rlgl.ActiveTextureSlot(0);
        foreach (ref readonly var item in frame.Opaque) DrawItem(item);
        if (frame.TransparentCount > 0)
        {
            Raylib.BeginBlendMode(BlendMode.Alpha);
            Rlgl.DisableDepthMask();
            foreach (ref readonly var item in frame.Transparent) DrawItem(item);
            Rlgl.EnableDepthMask();
            Raylib.EndBlendMode();
        }
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Raylib.EndMode3D();
    }

    private void DrawItem(in DrawItem item)
    {
        var look = item.Material;
        var scene = plainShader ?? (item.Mesh.HasBakedLight && bakedShader.IsValid ? bakedShader : shader.IsValid ? shader : null);
        if (scene is not { IsValid: true }) scene = fallbackShader;
        if (scene != boundShader)
        {
            scene.Use();
            boundShader = scene;
        }
        // Bound every time: a texture uploaded on first use leaves another one bound. The shaders read the light map
        // from the second texture unit.
        uint surface = look.MainTexture != null ? textures.Get(look.MainTexture, frameNumber).Id : Rlgl.GetTextureIdDefault();
        uint lightmap = textures.Get(item.Mesh.Lightmap ?? NoLightmap, frameNumber).Id;
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(lightmap);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(surface);
        scene.SetMaterial(look, item.Mesh.Lightmap != null);
        scene.SetPlacement(item.World, viewProjection);
        bool mirrored = item.World.GetDeterminant() < 0f;
        if (look.DoubleSided) Rlgl.DisableBackfaceCulling();
        else if (mirrored) Rlgl.SetCullFace(CullFront);
        var mesh = meshes.Get(item.Mesh, item.SubMesh, frameNumber);
        Rlgl.EnableVertexArray(mesh.VertexArray);
        GlLibrary.DrawTriangles(mesh.IndexCount);
        drawCalls++;
        triangles += mesh.TriangleCount;
        if (look.DoubleSided) Rlgl.EnableBackfaceCulling();
        else if (mirrored) Rlgl.SetCullFace(CullBack);
    }

    private static Engine.Rendering.Texture OpenTexel()
    {
        var texel = new Engine.Rendering.Texture(1, 1, "no light map") { Repeat = false };
        texel.SetPixel(0, 0, new Engine.Rendering.Color(0f, 0f, 0f, 1f));
        return texel;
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
        scaledView.Dispose();
        font.Dispose();
        shader.Dispose();
        bakedShader.Dispose();
        plainShader?.Dispose();
        fallbackShader.Dispose();
        Raylib.CloseWindow();
    }
}
