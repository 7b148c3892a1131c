using Raylib_cs;

namespace Olvira;

/// <summary>One sub-mesh on the GPU: its vertex array, the buffers behind it and how many indices it draws.</summary>
internal sealed class GpuMesh(uint vertexArray, uint[] buffers, int indexCount, int version)
{
    public uint VertexArray { get; } = vertexArray;
    public int IndexCount { get; } = indexCount;
    public int TriangleCount => IndexCount / 3;
    public int Version { get; } = version;
    public long LastUsed { get; set; }

    public void Unload()
    {
        Rlgl.UnloadVertexArray(VertexArray);
        foreach (uint buffer in buffers) Rlgl.UnloadVertexBuffer(buffer);
    }
}
