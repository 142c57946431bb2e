/*
 * Forwards drawing calls to raylib and rlgl and, between BeginCapture and EndCapture, first
 * appends an op with the same arguments to the caller's list. Replay walks such a list and Issue
 * maps each op's kind back to the call it stands for. Work that takes more than one raylib call
 * sits mostly in private static helpers, used by the live methods and by Issue alike, so a change
 * there reaches both paths. The ops have general-purpose fields, so a method and its case in Issue
 * must agree on which field holds which argument.
 */
using System.Numerics;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Rendering.Capture;

/// <summary>
/// The raylib calls a frame of the renderer is drawn with, each passed straight on. While a capture is armed they
/// are also written down as <see cref="DrawOp"/>s, so that a bare replay can issue exactly the same calls again
/// with no engine behind them: the baseline the frame's own cost is measured against.
/// </summary>
internal sealed unsafe partial class DrawCalls
{
    // Null outside a capture; `_capture?.Add(new DrawOp ...)` then builds no op at all, so a frame pays nothing for it.
    private List<DrawOp>? _capture;

    /// <summary>Writes the calls down into <paramref name="into"/> (emptied first) from here until <see cref="EndCapture"/>.</summary>
    public void BeginCapture(List<DrawOp> into)
    {
        // The list stays the caller's: it is filled in place as the frame draws, so it must not be
        // replayed or changed until EndCapture. Calling this again while armed simply moves the
        // recording to the new list.
        into.Clear();
        _capture = into;
    }

    /// <summary>
    /// Only lets go of the list; the ops already in it stay for Replay.
    /// </summary>
    public void EndCapture() => _capture = null;

    public void BeginDrawing()
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.BeginDrawing });
        Raylib.BeginDrawing();
    }

    public void EndDrawing()
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.EndDrawing });
        Raylib.EndDrawing();
        // Comes after raylib has ended the frame. The EndDrawing case in Issue makes the raylib
        // call alone.
        LeaveArea();
    }

    public void BeginTextureMode(RenderTexture2D target)
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.BeginTextureMode, Target = target });
        Raylib.BeginTextureMode(target);
    }

    public void EndTextureMode()
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.EndTextureMode });
        Raylib.EndTextureMode();
    }

    public void Clear(Color color)
    {
        // ClearBackground is not held to a viewport, so inside an area the clear goes to ClearArea
        // instead. The early return keeps a Clear op, which would replay as a full clear, out of
        // the capture.
        if (InArea)
        {
            ClearArea(color);
            return;
        }

        _capture?.Add(new DrawOp { Kind = DrawOpKind.Clear, Color = color });
        Raylib.ClearBackground(color);
    }

    public void BeginMode3D(Camera3D camera)
    {
        // Camera3D is a struct, so the op keeps the camera as it is now, even if the caller moves
        // its own later in the frame.
        _capture?.Add(new DrawOp { Kind = DrawOpKind.BeginMode3D, Camera = camera });
        Raylib.BeginMode3D(camera);
    }

    public void EndMode3D()
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.EndMode3D });
        Raylib.EndMode3D();
    }

    /// <summary>Raylib's projection matrix (column-major, as rlgl takes it).</summary>
    public void SetProjection(Matrix4x4 matrix)
    {
        // BeginMode3D sets a projection from its camera, so a matrix given here must come after it
        // to hold. Shapes still waiting in rlgl's batch are drawn with the matrices in force when
        // the batch is sent, not those at the time they were added.
        _capture?.Add(new DrawOp { Kind = DrawOpKind.SetProjection, Matrix = matrix });
        Rlgl.SetMatrixProjection(matrix);
    }

    public void SetModelView(Matrix4x4 matrix)
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.SetModelView, Matrix = matrix });
        Rlgl.SetMatrixModelView(matrix);
    }

    public void ShaderVec4(Shader shader, int location, Vector4 value)
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.ShaderVec4, Shader = shader, A = location, Value = value });
        // The address of the parameter is good for the length of this call, which is all raylib
        // needs. The uniform then keeps its value in the shader until it is set again.
        Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec4);
    }

    public void ShaderVec2(Shader shader, int location, Vector2 value)
    {
        // A two-part value travels in Point, not in Value as for ShaderVec4; Issue takes the
        // address of the same field.
        _capture?.Add(new DrawOp { Kind = DrawOpKind.ShaderVec2, Shader = shader, A = location, Point = value });
        Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec2);
    }

    public void CullFace(int face)
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.CullFace, A = face });
        Rlgl.SetCullFace(face);
    }

    public void BackfaceCulling(bool on)
    {
        // Flags are stored in A as 1 or 0, and Issue reads them back as A != 0.
        _capture?.Add(new DrawOp { Kind = DrawOpKind.BackfaceCulling, A = on ? 1 : 0 });
        SetBackfaceCulling(on);
    }

    public void DepthMask(bool on)
    {
        // While off, drawing is still tested against the depth buffer but leaves no depth behind.
        // The switch acts on GL at once, so shapes still batched fall under the new setting unless
        // FlushBatch comes first.
        _capture?.Add(new DrawOp { Kind = DrawOpKind.DepthMask, A = on ? 1 : 0 });
        SetDepthMask(on);
    }

    /// <summary>Colour writes on or off (depth only while off); call with the batch empty, as the shader's begin and end leave it.</summary>
    public void ColorMask(bool on)
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.ColorMask, A = on ? 1 : 0 });
        Rlgl.ColorMask(on, on, on, on);
    }

    /// <summary>Blending on or off; raylib leaves it on, so turn it back on after drawing without it.</summary>
    public void ColorBlend(bool on)
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.ColorBlend, A = on ? 1 : 0 });
        SetColorBlend(on);
    }

    /// <summary>A mesh with the material's albedo colour set to <paramref name="tint"/> first; the matrix column-major.</summary>
    public void Mesh(Mesh mesh, Material material, Color tint, Matrix4x4 model)
    {
        // Material is a struct, but its Maps is a pointer, so the copy in the op shares its
        // colours with the live material. The tint is therefore kept on its own and set again at
        // replay; otherwise every replayed mesh using that material would show the last tint
        // written.
        _capture?.Add(new DrawOp { Kind = DrawOpKind.Mesh, Mesh = mesh, Material = material, Color = tint, Matrix = model });
        DrawTinted(mesh, material, tint, model);
    }

    /// <summary>A quad in rlgl's immediate mode with one texture and one colour.</summary>
    public void Quad(uint texture, Color color, in QuadCorners corners)
    {
        // The texture id is cast to int to fit A and back to uint in Issue. The corners are copied
        // into the op, so the caller's value may change afterwards.
        _capture?.Add(new DrawOp { Kind = DrawOpKind.Quad, A = (int)texture, Color = color, Quad = corners });
        DrawQuad(texture, color, corners);
    }

    public void FlushBatch()
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.FlushBatch });
        Rlgl.DrawRenderBatchActive();
    }

    public void GradientV(int x, int y, int width, int height, Color top, Color bottom)
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.GradientV, A = x, B = y, C = width, D = height, Color = top, Color2 = bottom });
        Raylib.DrawRectangleGradientV(x, y, width, height, top, bottom);
    }

    public void BlendFactors(int source, int destination, int equation)
    {
        // These factors take effect through raylib's custom blend mode, so set them before
        // BeginBlend with that mode.
        _capture?.Add(new DrawOp { Kind = DrawOpKind.BlendFactors, A = source, B = destination, C = equation });
        Rlgl.SetBlendFactors(source, destination, equation);
    }

    public void BlendFactorsSeparate(int sourceRgb, int destinationRgb, int sourceAlpha, int destinationAlpha, int equationRgb, int equationAlpha)
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.BlendFactorsSeparate, A = sourceRgb, B = destinationRgb, C = sourceAlpha, D = destinationAlpha, E = equationRgb, F = equationAlpha });
        Rlgl.SetBlendFactorsSeparate(sourceRgb, destinationRgb, sourceAlpha, destinationAlpha, equationRgb, equationAlpha);
    }

    public void BeginBlend(BlendMode mode)
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.BeginBlend, A = (int)mode });
        Raylib.BeginBlendMode(mode);
    }

    public void EndBlend()
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.EndBlend });
        // Returns to raylib's default alpha blending, not to the mode before, so blend modes do
        // not nest.
        Raylib.EndBlendMode();
    }

    public void TexturePro(Texture2D texture, Rectangle source, Rectangle destination, Color tint)
    {
        // Origin and rotation are fixed at zero and not stored; Issue repeats the same constants,
        // so change both places together.
        _capture?.Add(new DrawOp { Kind = DrawOpKind.TexturePro, Texture = texture, Source = source, Destination = destination, Color = tint });
        Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, tint);
    }

    public void BeginScissor(int x, int y, int width, int height)
    {
        (x, y) = ToWindow(x, y);
        // Recorded after ToWindow has converted x and y, so Issue passes them on without
        // converting again. Width and height are kept as given.
        _capture?.Add(new DrawOp { Kind = DrawOpKind.BeginScissor, A = x, B = y, C = width, D = height });
        Raylib.BeginScissorMode(x, y, width, height);
    }

    public void EndScissor()
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.EndScissor });
        // Turns scissoring off altogether; an outer scissor is not restored and has to be begun
        // again.
        Raylib.EndScissorMode();
    }

    public void Rectangle(Rectangle bounds, Color color)
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.Rectangle, Destination = bounds, Color = color });
        Raylib.DrawRectangleRec(bounds, color);
    }

    public void RoundedRectangle(Rectangle bounds, float roundness, int segments, Color color)
    {
        // Roundness is a share of half the shorter side, not a radius: 0.5 on a 200 by 100
        // rectangle gives corners of 0.5 * 100 / 2 = 25.
        _capture?.Add(new DrawOp { Kind = DrawOpKind.RoundedRectangle, Destination = bounds, X = roundness, A = segments, Color = color });
        Raylib.DrawRectangleRounded(bounds, roundness, segments, color);
    }

    public void CircleSector(Vector2 center, float radius, float from, float to, int segments, Color color)
    {
        // The two angles, in degrees, share Value as X and Y; the zeros only fill it up.
        _capture?.Add(new DrawOp { Kind = DrawOpKind.CircleSector, Point = center, X = radius, Value = new Vector4(from, to, 0f, 0f), A = segments, Color = color });
        Raylib.DrawCircleSector(center, radius, from, to, segments, color);
    }

    public void Glyph(Font font, int codepoint, Vector2 position, float size, Color color)
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.Glyph, Font = font, A = codepoint, Point = position, X = size, Color = color });
        Raylib.DrawTextCodepoint(font, codepoint, position, size, color);
    }

    /// <summary>Pushes rlgl's matrix and scales x and y by <paramref name="scale"/>.</summary>
    public void PushScale(float scale)
    {
        // One op stands for both calls below, and its case in Issue makes both. Needs a matching
        // PopMatrix.
        _capture?.Add(new DrawOp { Kind = DrawOpKind.PushScale, X = scale });
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale, scale, 1f);
    }

    public void PopMatrix()
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.PopMatrix });
        Rlgl.PopMatrix();
    }

    /// <summary>Sends a texture's pixels again (RGBA, its whole size); a capture keeps a copy of them.</summary>
    public void UpdateTexture(Texture2D texture, byte[] pixels)
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.UpdateTexture, Texture = texture, Pixels = (byte[])pixels.Clone() });
        Update(texture, pixels);
    }

    /// <summary>Makes the texture's mipmaps and filters it trilinearly.</summary>
    public void Mipmaps(ref Texture2D texture)
    {
        // Recorded before the call, because raylib writes the new mipmap count into the caller's
        // texture; the replay so starts from the same state as the live call.
        _capture?.Add(new DrawOp { Kind = DrawOpKind.Mipmaps, Texture = texture });
        MakeMipmaps(ref texture);
    }

    /// <summary>Issues captured calls again in their order, as bare raylib calls.</summary>
    public static void Replay(List<DrawOp> ops)
    {
        // Goes straight to raylib without touching _capture, so replaying records nothing. The
        // list is only read and can be replayed again.
        for (int i = 0; i < ops.Count; i++)
        {
            Issue(ops[i]);
        }
    }

    /// <summary>
    /// Takes the op by value: the copy is a local whose fields can be pointed at without pinning,
    /// and what raylib writes into it does not reach the list.
    /// </summary>
    private static void Issue(DrawOp op)
    {
        // A kind without a case is passed over silently, so a new DrawOpKind needs one here or its
        // call goes missing from the replay.
        switch (op.Kind)
        {
            case DrawOpKind.BeginDrawing: Raylib.BeginDrawing(); break;
            case DrawOpKind.EndDrawing: Raylib.EndDrawing(); break;
            case DrawOpKind.BeginTextureMode: Raylib.BeginTextureMode(op.Target); break;
            case DrawOpKind.EndTextureMode: Raylib.EndTextureMode(); break;
            case DrawOpKind.Clear: Raylib.ClearBackground(op.Color); break;
            case DrawOpKind.BeginMode3D: Raylib.BeginMode3D(op.Camera); break;
            case DrawOpKind.EndMode3D: Raylib.EndMode3D(); break;
            case DrawOpKind.SetProjection: Rlgl.SetMatrixProjection(op.Matrix); break;
            case DrawOpKind.SetModelView: Rlgl.SetMatrixModelView(op.Matrix); break;
            case DrawOpKind.ShaderVec4: Raylib.SetShaderValue(op.Shader, op.A, &op.Value, ShaderUniformDataType.Vec4); break;
            case DrawOpKind.ShaderVec2: Raylib.SetShaderValue(op.Shader, op.A, &op.Point, ShaderUniformDataType.Vec2); break;
            case DrawOpKind.CullFace: Rlgl.SetCullFace(op.A); break;
            case DrawOpKind.BackfaceCulling: SetBackfaceCulling(op.A != 0); break;
            case DrawOpKind.DepthMask: SetDepthMask(op.A != 0); break;
            case DrawOpKind.ColorMask: Rlgl.ColorMask(op.A != 0, op.A != 0, op.A != 0, op.A != 0); break;
            case DrawOpKind.Mesh: DrawTinted(op.Mesh, op.Material, op.Color, op.Matrix); break;
            case DrawOpKind.Quad: DrawQuad((uint)op.A, op.Color, op.Quad); break;
            case DrawOpKind.FlushBatch: Rlgl.DrawRenderBatchActive(); break;
            case DrawOpKind.GradientV: Raylib.DrawRectangleGradientV(op.A, op.B, op.C, op.D, op.Color, op.Color2); break;
            case DrawOpKind.BlendFactors: Rlgl.SetBlendFactors(op.A, op.B, op.C); break;
            case DrawOpKind.BlendFactorsSeparate: Rlgl.SetBlendFactorsSeparate(op.A, op.B, op.C, op.D, op.E, op.F); break;
            case DrawOpKind.BeginBlend: Raylib.BeginBlendMode((BlendMode)op.A); break;
            case DrawOpKind.EndBlend: Raylib.EndBlendMode(); break;
            case DrawOpKind.BeginWindowArea: SetArea(op.A, op.B, op.C, op.D, op.E); break;
            case DrawOpKind.ClearArea: ClearWithin(op.A, op.B, op.C, op.D, op.Color); break;
            case DrawOpKind.TexturePro: Raylib.DrawTexturePro(op.Texture, op.Source, op.Destination, Vector2.Zero, 0f, op.Color); break;
            case DrawOpKind.BeginScissor: Raylib.BeginScissorMode(op.A, op.B, op.C, op.D); break;
            case DrawOpKind.EndScissor: Raylib.EndScissorMode(); break;
            case DrawOpKind.Rectangle: Raylib.DrawRectangleRec(op.Destination, op.Color); break;
            case DrawOpKind.RoundedRectangle: Raylib.DrawRectangleRounded(op.Destination, op.X, op.A, op.Color); break;
            case DrawOpKind.CircleSector: Raylib.DrawCircleSector(op.Point, op.X, op.Value.X, op.Value.Y, op.A, op.Color); break;
            case DrawOpKind.Glyph: Raylib.DrawTextCodepoint(op.Font, op.A, op.Point, op.X, op.Color); break;
            case DrawOpKind.PushScale:
                Rlgl.PushMatrix();
                Rlgl.Scalef(op.X, op.X, 1f);
                break;
            case DrawOpKind.PopMatrix: Rlgl.PopMatrix(); break;
            case DrawOpKind.UpdateTexture: Update(op.Texture, op.Pixels!); break;
            // The mipmap count lands in this call's copy of the op and is dropped with it.
            case DrawOpKind.Mipmaps: MakeMipmaps(ref op.Texture); break;
            case DrawOpKind.ColorBlend: SetColorBlend(op.A != 0); break;
            case DrawOpKind.BeginShader: Raylib.BeginShaderMode(op.Shader); break;
            case DrawOpKind.EndShader: Raylib.EndShaderMode(); break;
        }
    }

    private static void SetBackfaceCulling(bool on)
    {
        if (on)
        {
            Rlgl.EnableBackfaceCulling();
        }
        else
        {
            Rlgl.DisableBackfaceCulling();
        }
    }

    private static void SetColorBlend(bool on)
    {
        if (on)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }
    }

    private static void SetDepthMask(bool on)
    {
        if (on)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }
    }

    private static void DrawTinted(Mesh mesh, Material material, Color tint, Matrix4x4 model)
    {
        // Writes through the Maps pointer, so the tint stays on the shared material after the
        // call. DrawMesh draws at once rather than batching, so the next mesh's tint cannot change
        // this one.
        material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        Raylib.DrawMesh(mesh, material, model);
    }

    private static void DrawQuad(uint texture, Color color, in QuadCorners q)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        // rlgl gives each vertex the colour and texture coordinate current when it is added: one
        // colour serves all four corners, and every TexCoord2f must precede its Vertex3f. The
        // order of the corners decides which side is the front when culling is on.
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(q.Uv0.X, q.Uv0.Y);
        Rlgl.Vertex3f(q.P0.X, q.P0.Y, q.P0.Z);
        Rlgl.TexCoord2f(q.Uv1.X, q.Uv1.Y);
        Rlgl.Vertex3f(q.P1.X, q.P1.Y, q.P1.Z);
        Rlgl.TexCoord2f(q.Uv2.X, q.Uv2.Y);
        Rlgl.Vertex3f(q.P2.X, q.P2.Y, q.P2.Z);
        Rlgl.TexCoord2f(q.Uv3.X, q.Uv3.Y);
        Rlgl.Vertex3f(q.P3.X, q.P3.Y, q.P3.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Update(Texture2D texture, byte[] pixels)
    {
        // Pins the array so the garbage collector cannot move it while raylib reads. No length is
        // passed, so the array must cover the whole texture: 64 by 64 in RGBA takes 64 * 64 * 4 =
        // 16384 bytes.
        fixed (byte* data = pixels)
        {
            Raylib.UpdateTexture(texture, data);
        }
    }

    private static void MakeMipmaps(ref Texture2D texture)
    {
        // Must come before the filter: raylib uses trilinear filtering only on a texture whose
        // mipmap count is above one, and this call sets that count.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    }
}
