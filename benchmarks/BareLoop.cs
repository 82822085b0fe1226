/*
 * Renders a fixed scene of spheres with plain OpenGL calls and times it, as a baseline for the
 * game's frames. The constructor uploads two meshes and builds a draw list that pairs one of them
 * with a world matrix per object; nothing in that list changes later. Frame walks the list,
 * resolves the multisampled target, swaps and returns the elapsed time. The OpenGL context is the
 * one the game draws with, and their frames take turns, so Frame sets the state it relies on each
 * time. Construction, Frame and Dispose need that context to be current.
 */
using System.Diagnostics;
using System.Numerics;
using Desktop.Rendering;
using Silk.NET.OpenGL;

namespace Benchmarks;

/// <summary>
/// The floor a frame is measured against: 80 car-sized and 60 passenger-sized meshes, 64,000 triangles in 140 draw
/// calls, lit by one sun into a 4× multisampled picture that is resolved into the window and shown.
/// </summary>
sealed class BareLoop : IDisposable
{
    const int Cars = 80, Passengers = 60;

    /// <summary>Rings and segments of each sphere: 500 triangles a car, 400 a passenger.</summary>
    const int Rings = 10, CarSegments = 25, PassengerSegments = 20;
    /// <summary>
    /// Two Vector3 of 12 bytes each, position then normal; Sphere's interleaving and Upload's
    /// attribute offsets depend on this layout.
    /// </summary>
    const uint VertexBytes = 24;

    const float CameraPitchDegrees = 58, FieldOfViewDegrees = 30, CameraDistance = 120;
    static readonly Vector3 CameraTarget = new(0, 0, 6);
    /// <summary>
    /// Has unit length, so the shader's dot product is the cosine of the angle to the sun:
    /// brightness runs from 0.35 facing away to 1.0 facing it.
    /// </summary>
    static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(0.4f, 1f, 0.3f));

    const string Vertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        uniform mat4 uWorld;
        uniform mat4 uViewProjection;
        out vec3 vNormal;
        void main() {
            vNormal = mat3(uWorld) * aNormal;
            gl_Position = uViewProjection * (uWorld * vec4(aPosition, 1.0));
        }
        """;

    const string Fragment = """
        #version 330 core
        in vec3 vNormal;
        uniform vec3 uColor;
        uniform vec3 uToSun;
        out vec4 outColor;
        void main() {
            float sun = max(dot(normalize(vNormal), uToSun), 0.0);
            outColor = vec4(uColor * (0.35 + 0.65 * sun), 1.0);
        }
        """;

    readonly GL gl;
    readonly Action swap;
    /// <summary>
    /// Fixed at construction and used for the target, the viewport and the aspect ratio, so the
    /// window must keep this size.
    /// </summary>
    readonly int width, height;
    readonly SceneTarget target;
    readonly ShaderProgram program;
    readonly int world, viewProjection, color, toSun;
    readonly (uint Vertices, uint Buffer, uint Indices)[] meshes;
    readonly (uint VertexArray, int Count, Matrix4x4 World)[] draws;

    public BareLoop(GL gl, Action swap, int width, int height)
    {
        this.gl = gl;
        this.swap = swap;
        this.width = width;
        this.height = height;
        target = new SceneTarget(gl);
        program = new ShaderProgram(gl, Vertex, Fragment);
        world = program.Uniform("uWorld");
        viewProjection = program.Uniform("uViewProjection");
        color = program.Uniform("uColor");
        toSun = program.Uniform("uToSun");
        meshes = [Upload(Sphere(CarSegments)), Upload(Sphere(PassengerSegments))];
        uint car = meshes[0].Vertices, passenger = meshes[1].Vertices;
        // Each count must equal the length of the mesh's index array, which has six indices per
        // quad: 25 × 10 × 6 = 1500 for a car and 1200 for a passenger.
        draws =
        [
            .. Enumerable.Range(0, Cars).Select(i => (car, CarSegments * Rings * 6, CarPose(i))),
            .. Enumerable.Range(0, Passengers).Select(i => (passenger, PassengerSegments * Rings * 6, PassengerPose(i))),
        ];
    }

    /// <summary>
    /// Summed from the draw list, three indices to a triangle: (80 × 1500 + 60 × 1200) / 3 =
    /// 64,000.
    /// </summary>
    public int Triangles => draws.Sum(d => d.Count) / 3;

    /// <summary>Draws and shows one frame; returns its milliseconds.</summary>
    public double Frame()
    {
        long start = Stopwatch.GetTimestamp();
        target.Bind(width, height);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Enable(EnableCap.DepthTest);
        gl.ClearColor(0.83f, 0.87f, 0.91f, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        // Uniforms go to the program in use, so this must come before the first SetMatrix or
        // Uniform3 call.
        gl.UseProgram(program.Handle);
        SetMatrix(viewProjection, ViewProjection());
        gl.Uniform3(toSun, ToSun);
        gl.Uniform3(color, 0.9f, 0.2f, 0.18f);
        foreach (var (vertexArray, count, pose) in draws)
        {
            SetMatrix(world, pose);
            gl.BindVertexArray(vertexArray);
            // An empty span is a null pointer: the indices start at the bound buffer's beginning.
            gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, ReadOnlySpan<uint>.Empty);
        }
        // The depth test is needed only while the spheres are drawn; it is off again before the
        // resolve and for whatever uses the context next.
        gl.Disable(EnableCap.DepthTest);
        target.ResolveInto(0, 0, 0, height);
        // The swap falls inside the timed span, so any time it spends waiting counts towards the
        // frame.
        swap();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    Matrix4x4 ViewProjection()
    {
        float pitch = CameraPitchDegrees * MathF.PI / 180;
        // Looks down at 58 degrees along +Z: forward is about (0, -0.85, 0.53), which puts the eye
        // near (0, 102, -58), 120 units from the target.
        var forward = new Vector3(0, -MathF.Sin(pitch), MathF.Cos(pitch));
        var eye = CameraTarget - forward * CameraDistance;
        var view = Matrix4x4.CreateLookAtLeftHanded(eye, CameraTarget, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfViewDegrees * MathF.PI / 180, (float)width / height, 1, 300);
        // System.Numerics multiplies row vectors, so the leftmost matrix applies first. Its
        // projection yields depths from 0 to 1, while OpenGL by default clips from -1 to 1;
        // Depth.ToGl comes last and so acts on clip coordinates.
        return view * projection * Depth.ToGl;
    }

    /// <summary>
    /// The matrix is sent untransposed: its rows lie one after another in memory and OpenGL reads
    /// them as columns, which suits the shader's matrix-times-vector order.
    /// </summary>
    void SetMatrix(int location, Matrix4x4 m) =>
        gl.UniformMatrix4(location, 1, false, System.Runtime.InteropServices.MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in m)));

    /// <summary>Cars in ten columns of eight across the jam, each the size of a van.</summary>
    static Matrix4x4 CarPose(int i) =>
        Matrix4x4.CreateScale(2.1f, 1.6f, 4.2f) * Matrix4x4.CreateTranslation(-13.5f + i % 10 * 3f, 0.8f, -15 + i / 10 * 3.6f);

    /// <summary>Passengers in four rows of fifteen on the pavement.</summary>
    static Matrix4x4 PassengerPose(int i) =>
        Matrix4x4.CreateScale(0.7f, 1.4f, 0.7f) * Matrix4x4.CreateTranslation(-10.5f + i % 15 * 1.5f, 0.7f, 25 + i / 15 * 2.4f);

    /// <summary>Positions and normals side by side in one buffer, and the indices in another.</summary>
    (uint Vertices, uint Buffer, uint Indices) Upload((Vector3[] Interleaved, uint[] Indices) mesh)
    {
        uint vertexArray = gl.GenVertexArray(), buffer = gl.GenBuffer(), indices = gl.GenBuffer();
        // The vertex array records the index buffer binding and the attribute layout, so it must
        // be bound before both are set; Frame then binds nothing else per draw.
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<Vector3>(BufferTargetARB.ArrayBuffer, mesh.Interleaved, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        for (uint attribute = 0; attribute < 2; attribute++)
        {
            gl.EnableVertexAttribArray(attribute);
            // The offset is 0 for the position and 1 × 24 / 2 = 12 for the normal.
            gl.VertexAttribPointer(attribute, 3, VertexAttribPointerType.Float, false, VertexBytes, (nint)(attribute * VertexBytes / 2));
        }
        // Unbound so that a later index buffer binding cannot alter this vertex array.
        gl.BindVertexArray(0);
        return (vertexArray, buffer, indices);
    }

    /// <summary>A unit sphere of <see cref="Rings"/> rings, each position followed by its normal.</summary>
    static (Vector3[] Interleaved, uint[] Indices) Sphere(int segments)
    {
        var positions = new List<Vector3>();
        // Both loops include their end, so the first and last segment of a ring share a position
        // and quads need no wrap-around. A car's mesh has 11 × 26 = 286 vertices.
        for (int ring = 0; ring <= Rings; ring++)
            for (int segment = 0; segment <= segments; segment++)
            {
                float polar = MathF.PI * ring / Rings, around = 2 * MathF.PI * segment / segments;
                // The radius is 0.5, so a pose's scale is the full size: a car 1.6 high, centred
                // at 0.8, stands on y = 0.
                positions.Add(new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around)) * 0.5f);
            }
        var indices = new List<uint>();
        for (int ring = 0; ring < Rings; ring++)
            for (int segment = 0; segment < segments; segment++)
            {
                // Here a is a vertex and b the one below it on the next ring. With 25 segments,
                // ring 1 and segment 0 give a = 26 and b = 52, hence triangles 26, 52, 27 and 27,
                // 52, 53.
                uint a = (uint)(ring * (segments + 1) + segment), b = a + (uint)segments + 1;
                indices.AddRange([a, b, a + 1, a + 1, b, b + 1]);
            }
        return ([.. positions.SelectMany(p => new[] { p, Vector3.Normalize(p) })], [.. indices]);
    }

    public void Dispose()
    {
        // Frees what the constructor created; the GL object and the swap callback belong to the
        // caller and stay usable.
        program.Dispose();
        target.Dispose();
        foreach (var (vertexArray, buffer, indices) in meshes)
        {
            gl.DeleteVertexArray(vertexArray);
            gl.DeleteBuffer(buffer);
            gl.DeleteBuffer(indices);
        }
    }
}
