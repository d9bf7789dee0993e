/*
 * Renders one collected frame through raylib, with Draw as the entry point. Draw refreshes the
 * shadow map if the frame's shadow is active, binds the target, clears the camera's rectangle and
 * then submits the batches under the GL state each group needs. GpuCache supplies meshes, shaders
 * and textures, creating them when they are missing. Draw changes global GL state, so the steps
 * that restore it at the end belong to the work.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform;

/// <summary>
/// Draws one camera's batches: into its texture or its part of the screen, opaque geometry first, then
/// see-through batches back to front without writing depth.
/// </summary>
internal sealed class CameraPass : IDisposable
{
    private readonly GpuCache _gpu;
    private readonly Platform.Material _casterMaterial = new(Platform.Shader.ShadowCaster, "Shadow caster");

    /// <summary>What every shadow caster is drawn with.</summary>
    public Platform.Material CasterMaterial => _casterMaterial;
    /// <summary>
    /// Scratch space for Submit, reused between batches; it only grows, and entries past the
    /// current batch's count are stale.
    /// </summary>
    private Matrix4x4[] _instances = new Matrix4x4[256];
    private ShadowMap? _shadowMap;
    /// <summary>
    /// Number of the current Draw, compared with GpuShader.ScenePass. The first pass is 1, so a new
    /// program, which starts at -1, receives its scene uniforms on first use.
    /// </summary>
    private long _pass;

    public CameraPass(GpuCache gpu) => _gpu = gpu;

    public void Draw(FrameCollector collected)
    {
        _pass++;
        // The shadow map comes first because its EndTextureMode returns to the window's
        // framebuffer, which would unbind a target bound earlier.
        if (collected.Shadow.Active) DrawShadowMap(collected);
        var frame = collected.Frame;
        var camera = frame.Camera;
        var target = camera.TargetTexture;
        int targetWidth, targetHeight;
        float scaleX = 1f, scaleY = 1f;
        if (target != null)
        {
            Rl.BeginTextureMode(_gpu.Target(target));
            targetWidth = target.Width;
            targetHeight = target.Height;
        }
        else
        {
            targetWidth = Rl.GetRenderWidth();
            targetHeight = Rl.GetRenderHeight();
            // Camera rectangles are in window points; the framebuffer may have more pixels (high DPI).
            var size = camera.TargetSize;
            // For a window 800 points wide with 1600 pixels, scaleX is 2 and a rectangle at x =
            // 100 starts at pixel 200.
            scaleX = targetWidth / size.X;
            scaleY = targetHeight / size.Y;
        }

        var r = camera.PixelRect;
        int x = (int)(r.X * scaleX), y = (int)(r.Y * scaleY), w = (int)(r.Z * scaleX), h = (int)(r.W * scaleY);
        Clear(camera, x, y, w, h);

        // The camera given here is a placeholder, since both matrices are replaced below; the call
        // is needed for raylib's 3D setup, such as the depth test.
        Rl.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, Raylib_cs.CameraProjection.Perspective));
        // GL counts the viewport from the bottom edge, the rectangle from the top: in a target 600
        // high, y = 0 with h = 200 gives 400.
        Rlgl.Viewport(x, targetHeight - y - h, w, h);
        // System.Numerics keeps translation in the fourth row and raylib in the fourth column,
        // hence the transposes here and in Submit.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(frame.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(frame.View));
        // The view keeps +X on the right while looking along +Z, which mirrors raylib's right-handed
        // view: outward faces come out clockwise on screen, so the culled side is GL's "front".
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0);

        Rlgl.DisableColorBlend();
        var opaque = collected.Opaque;
        for (var i = 0; i < opaque.Count; i++) DrawBatch(opaque[i], frame, collected.Shadow);

        Rlgl.EnableColorBlend();
        // Depth is still tested, so opaque geometry hides these batches, but they do not hide one
        // another. They are drawn in list order; nothing is sorted here.
        Rlgl.DisableDepthMask();
        var transparent = collected.Transparent;
        for (var i = 0; i < transparent.Count; i++)
        {
            var batch = transparent[i];
            Rlgl.SetBlendMode(batch.Material.Blend == BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
            DrawBatch(batch, frame, collected.Shadow);
        }
        // Back to raylib's usual state for whatever draws next. With the depth mask left off, a
        // later clear would not reach the depth buffer.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Rlgl.EnableBackfaceCulling();
        Rl.EndMode3D();

        if (target != null) Rl.EndTextureMode();
        else Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    public void Dispose()
    {
        _shadowMap?.Dispose();
        _shadowMap = null;
    }

    /// <summary>The opaque casters seen from the sun, depth only. Back faces go in, which keeps lit faces free of self-shadowing specks.</summary>
    public ShadowMap PrepareShadowMap()
    {
        if (_shadowMap != null) return _shadowMap;
        _shadowMap = ShadowMap.Create(ShadowView.MapSize);
        Graphics.MutableStats.GpuUploads++;
        return _shadowMap;
    }

    private void DrawShadowMap(FrameCollector collected)
    {
        var shadowMap = PrepareShadowMap();
        var shadow = collected.Shadow;
        Rl.BeginTextureMode(shadowMap.Target);
        Rl.ClearBackground(Raylib_cs.Color.White);
        Rl.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, Raylib_cs.CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(shadow.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(shadow.View));
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        // The opposite side from the one Draw culls.
        Rlgl.SetCullFace(1);
        var casters = collected.Casters;
        for (var i = 0; i < casters.Count; i++)
        {
            var batch = casters[i];
            var shader = _gpu.Shader(_casterMaterial.Shader, batch.Instanced);
            // Casters share this one material, so a batch's own textures and colours play no part
            // in its shadow.
            ref var native = ref shader.Bind(_casterMaterial, _gpu.ResolveTexture, _gpu.White);
            Submit(_gpu.Mesh(batch.Part).Native, ref native, batch);
        }
        Rlgl.EnableColorBlend();
        Rl.EndMode3D();
        Rl.EndTextureMode();
    }

    private static void Clear(Camera camera, int x, int y, int w, int h)
    {
        if (camera.ClearMode == CameraClearMode.Nothing) return;
        // A GL clear ignores the viewport, so the scissor is what confines it to the camera's
        // rectangle.
        Rl.BeginScissorMode(x, y, w, h);
        var c = RaylibPainter.ToRaylib(camera.BackgroundColor);
        Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        // ClearScreenBuffers clears colour and depth together; masking the colour channels leaves
        // the picture already there untouched.
        if (camera.ClearMode == CameraClearMode.DepthOnly) Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rl.EndScissorMode();
    }

    private void DrawBatch(DrawBatch batch, CameraFrame frame, ShadowView shadow)
    {
        var material = batch.Material;
        var shader = _gpu.Shader(material.Shader, batch.Instanced);
        // Uniforms stay in the program between draws, so ten batches sharing a shader upload the
        // scene values once per pass.
        if (shader.ScenePass != _pass)
        {
            shader.SetSceneUniforms(frame, shadow, _shadowMap?.Depth ?? default);
            shader.ScenePass = _pass;
        }
        var mesh = _gpu.Mesh(batch.Part).Native;
        ref var native = ref shader.Bind(material, _gpu.ResolveTexture, _gpu.White);
        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();

        Submit(mesh, ref native, batch);
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    private void Submit(Raylib_cs.Mesh mesh, ref Raylib_cs.Material native, DrawBatch batch)
    {
        var matrices = batch.Matrices;
        if (batch.Instanced)
        {
            // At least doubles: from 256, a batch of 300 gives 512, while one of 1000 gives 1000.
            if (_instances.Length < batch.Count) _instances = new Matrix4x4[Math.Max(batch.Count, _instances.Length * 2)];
            for (var i = 0; i < batch.Count; i++) _instances[i] = Matrix4x4.Transpose(matrices[i]);
            Rl.DrawMeshInstanced(mesh, native, _instances, batch.Count);
        }
        else
        {
            for (var i = 0; i < batch.Count; i++) Rl.DrawMesh(mesh, native, Matrix4x4.Transpose(matrices[i]));
        }
    }
}
