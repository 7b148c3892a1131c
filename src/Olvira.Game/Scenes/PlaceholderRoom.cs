using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Scenes;

/// <summary>A small lit room with fog, a camera and a title, so that a screen still being built shows something.</summary>
internal static class PlaceholderRoom
{
    public static Camera Build(World world, string title, Color wallTint, Color lampColor)
    {
        var settings = world.Rendering.Settings;
        settings.AmbientLight = new Color(0.12f, 0.11f, 0.13f);
        settings.FogEnabled = true;
        settings.FogColor = new Color(0.03f, 0.03f, 0.04f);
        settings.FogStartDistance = 2f;
        settings.FogEndDistance = 16f;

        var floorTexture = new Texture(128, 128, "placeholder floor");
        ProceduralTextures.Planks(floorTexture, new Color(0.55f, 0.4f, 0.27f), new Color(0.25f, 0.16f, 0.1f), 4, seed: 3);
        var wallTexture = new Texture(128, 128, "placeholder wallpaper");
        ProceduralTextures.Stripes(wallTexture, new Color(0.6f, 0.55f, 0.45f), new Color(0.5f, 0.44f, 0.36f), 6, 0.4f);
        // Grain works on the texture the stripes were drawn into, so it has to come after them.
        ProceduralTextures.Grain(wallTexture, 0.08f, seed: 5);
        var floor = new Material("placeholder floor", Color.White, floorTexture) { TextureScale = new Vector2(2, 2) };
        var wall = new Material("placeholder wall", wallTint, wallTexture) { TextureScale = new Vector2(3, 1) };

        var room = world.CreateObject("Room");
        // The slab is centred half its thickness below zero, which puts its top face at y = 0.
        // Likewise the ceiling's underside is at 4.6 - 0.1 = 4.5, exactly where the walls end.
        AddStatic(room, "Floor", Box(new Vector3(0, -0.1f, 0), new Vector3(10, 0.2f, 10)), floor);
        AddStatic(room, "Ceiling", Box(new Vector3(0, 4.6f, 0), new Vector3(10, 0.2f, 10)), wall);
        // There is no wall at z = -5: the camera stands at z = -4 and looks towards +z, so that
        // side stays behind it.
        AddStatic(room, "Back wall", Box(new Vector3(0, 2.25f, 5), new Vector3(10, 4.5f, 0.2f)), wall);
        AddStatic(room, "Left wall", Box(new Vector3(-5, 2.25f, 0), new Vector3(0.2f, 4.5f, 10)), wall);
        AddStatic(room, "Right wall", Box(new Vector3(5, 2.25f, 0), new Vector3(0.2f, 4.5f, 10)), wall);

        // A light without a bulb to see: a lit ball hanging free in the room would only be a blot behind the panels.
        var lamp = room.CreateChild("Lamp", new Vector3(-2.5f, 3.8f, 2.5f));
        var light = lamp.AddComponent<Light>();
        light.Color = lampColor;
        // The farthest corner, (5, 0, -5), is about 11.3 units from the lamp, so a range of 12
        // still reaches it.
        light.Range = 12f;
        light.Intensity = 1.6f;

        var cameraObject = world.CreateObject("Main Camera", new Vector3(0, 1.7f, -4f));
        cameraObject.Transform.LookAt(new Vector3(0, 1.4f, 3f));
        var camera = cameraObject.AddComponent<Camera>();
        // Matching the fog colour lets fully fogged surfaces merge with the empty background.
        camera.ClearColor = settings.FogColor;
        camera.FarClipPlane = 35f;

        var canvas = world.CreateObject("Canvas").AddComponent<ScreenCanvas>();
        var label = canvas.GameObject.CreateChild("Title").AddComponent<TextLabel>();
        label.Text = title;
        label.FontSize = 56f;
        label.Color = new Color(0.93f, 0.9f, 0.85f);
        label.RectTransform.Place(ScreenAnchor.Top, new Vector2(0, 60), new Vector2(1000, 90));
        return camera;
    }

    private static Mesh Box(Vector3 center, Vector3 size)
    {
        var builder = new MeshBuilder();
        builder.AddBox(center, size, uvsPerUnit: 0.25f);
        return builder.ToMesh();
    }

    private static void AddStatic(GameObject parent, string name, Mesh mesh, Material material) =>
        MeshRenderer.Attach(parent.CreateChild(name), mesh, material).Static = true;
}
