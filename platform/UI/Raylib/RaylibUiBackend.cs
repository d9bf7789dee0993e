/*
 * Replays a canvas draw list as raylib calls. Execute walks the commands in order: clip commands
 * maintain a scissor stack, text is drawn glyph by glyph, and other kinds go through DrawBox,
 * which resolves the texture and picks the plain, sliced or filled path. Begin and End bracket
 * each drawn command so that a rotation affects it alone. Fonts and the backend itself are made on
 * first use, and Dispose empties the host's slot so a later request builds a new backend.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Platform;

/// <summary>
/// Draws canvas draw lists with raylib, in the window's thread while the host paints. One backend lives
/// per window: it owns the fonts and the uploaded images, and lets them go when the game quits.
/// </summary>
internal sealed class RaylibUiBackend : IDisposable
{
    private static readonly HostLocal<Slot> State = new(static () => new Slot());
    private static int _generation;
    private readonly UiTextures _textures;
    /// <summary>
    /// Holds the first 32 nested clips; deeper ones are counted in _clipDepth but not stored.
    /// </summary>
    private readonly Rect[] _clips = new Rect[32];
    private readonly Action _onQuit;
    private RaylibFonts? _fonts;
    private int _clipDepth;

    private RaylibUiBackend()
    {
        // Each backend takes a new number, so an image uploaded under an earlier one can be
        // recognised as stale.
        _textures = new UiTextures(Interlocked.Increment(ref _generation));
        _onQuit = Dispose;
        Application.Quitting += _onQuit;
    }

    /// <summary>Counts backends, so resources uploaded for an earlier window are known to be gone.</summary>
    public static int Generation => Volatile.Read(ref _generation);

    /// <summary>
    /// Looks without creating: asking whether a backend is open must not make one.
    /// </summary>
    public static bool IsOpen => State.ValueIfMade?.Backend != null;

    /// <summary>The current host's backend, made on first use; the host lets it go as the game quits.</summary>
    public static RaylibUiBackend Instance
    {
        get
        {
            var slot = State.Value;
            return slot.Backend ??= new RaylibUiBackend();
        }
    }

    public RaylibFonts Fonts => _fonts ??= new RaylibFonts();

    /// <summary>
    /// Forces the lazy load now, so the first text drawn does not pay for it.
    /// </summary>
    public void PrepareFonts() => _ = Fonts;

    public void Execute(CanvasDrawList list)
    {
        _clipDepth = 0;
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var command = ref list[i];
            switch (command.Kind)
            {
                case DrawCommandKind.PushClip:
                    PushClip(command.Clip);
                    break;
                case DrawCommandKind.PopClip:
                    PopClip();
                    break;
                case DrawCommandKind.Text:
                    DrawText(command);
                    break;
                default:
                    DrawBox(command);
                    break;
            }
        }
        // A list that ends with clips still pushed would otherwise leave the scissor on for
        // whatever is drawn next.
        if (_clipDepth > 0) Rl.EndScissorMode();
        _clipDepth = 0;
    }

    public void Dispose()
    {
        Application.Quitting -= _onQuit;
        // The slot is cleared only if it still holds this backend, so a newer one is left in
        // place.
        if (State.ValueIfMade is { } slot && slot.Backend == this) slot.Backend = null;
        _textures.Dispose();
        _fonts?.Dispose();
        _fonts = null;
    }

    private void DrawBox(in DrawCommand command)
    {
        RlTexture texture = default;
        // A missing texture is allowed and leaves the default value, but one that resolves to id 0
        // skips the command. This return comes before Begin, so no matrix is left pushed.
        if (command.Texture != null && !Resolve(command.Texture, out texture)) return;
        var color = ToRaylib(command.Color);
        var origin = Begin(command);
        var box = new Rectangle(origin.X, origin.Y, command.Size.X, command.Size.Y);
        switch (command.Kind)
        {
            case DrawCommandKind.Rect:
                Rl.DrawRectangleRec(box, color);
                break;
            case DrawCommandKind.Texture:
                DrawRegion(texture, command.Texture!.FlipY, command.Uv, box, color);
                break;
            case DrawCommandKind.Sliced:
                DrawSliced(texture, command, box, color);
                break;
            case DrawCommandKind.Filled:
                DrawFilled(texture, command, box, color);
                break;
        }
        End(command);
    }

    private void DrawText(in DrawCommand command)
    {
        var font = Fonts.Get(command.Bold);
        var color = ToRaylib(command.Color);
        var pen = Begin(command);
        var text = command.TextSpan;
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = (int)text[i];
            // A surrogate pair is one codepoint in two chars, and the ++i consumes the second. An
            // unpaired surrogate is passed on as its own value.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                codepoint = char.ConvertToUtf32(text[i], text[++i]);
            // A space draws nothing and only moves the pen; an advance of 0.5 at font size 20
            // moves it 10 pixels.
            if (codepoint != ' ') Rl.DrawTextCodepoint(font, codepoint, pen, command.FontSize, color);
            pen.X += Fonts.Advance(codepoint, command.Bold) * command.FontSize;
        }
        End(command);
    }

    private static void DrawRegion(RlTexture texture, bool flipY, Rect uv, Rectangle box, Raylib_cs.Color color)
    {
        // Scales 0..1 coordinates to texels. In a flipped texture 100 rows high, a region at y 10
        // with height 20 becomes y 70 with height -20.
        var source = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        // GPU rows of a flipped texture run bottom-up: take the same region counted from the bottom, and let
        // the negative height turn it the right way up.
        if (flipY) source = new Rectangle(source.X, texture.Height - source.Y - source.Height, source.Width, -source.Height);
        Rl.DrawTexturePro(texture, source, box, Vector2.Zero, 0f, color);
    }

    private static void DrawSliced(RlTexture texture, in DrawCommand command, Rectangle box, Raylib_cs.Color color)
    {
        var uv = command.Uv;
        var b = command.Border;
        var ub = command.UvBorder;
        // Four cut lines per axis bound the three columns and rows. Borders are ordered left,
        // bottom, right, top, so the rows use W first and Y last. A box 100 wide at x 0 with side
        // borders 10 and 20 is cut at 0, 10, 80 and 100.
        Span<float> xs = [box.X, box.X + b.X, box.X + box.Width - b.Z, box.X + box.Width];
        Span<float> ys = [box.Y, box.Y + b.W, box.Y + box.Height - b.Y, box.Y + box.Height];
        Span<float> us = [uv.X, uv.X + ub.X, uv.XMax - ub.Z, uv.XMax];
        Span<float> vs = [uv.Y, uv.Y + ub.W, uv.YMax - ub.Y, uv.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !command.FillCenter) continue;
                var dest = new Rectangle(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                // When the borders exceed the box the middle turns negative: a width of 20 with
                // borders of 15 gives -10, and that slice is skipped.
                if (dest.Width <= 0 || dest.Height <= 0) continue;
                var region = Rect.MinMax(us[column], vs[row], us[column + 1], vs[row + 1]);
                DrawRegion(texture, command.Texture!.FlipY, region, dest, color);
            }
        }
    }

    private void DrawFilled(RlTexture texture, in DrawCommand command, Rectangle box, Raylib_cs.Color color)
    {
        var amount = command.FillAmount;
        if (amount <= 0f) return;
        var uv = command.Uv;
        if (command.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(texture, command, box, color);
            return;
        }
        Rectangle part;
        Rect region;
        if (command.FillMethod == FillMethod.Horizontal)
        {
            var fromRight = command.FillOrigin == 1;
            // Box and texture region are cut by the same fraction, so the image is revealed rather
            // than squeezed. With width 200 and amount 0.25 from the right, the part starts 150 in
            // and is 50 wide.
            part = new Rectangle(fromRight ? box.X + box.Width * (1 - amount) : box.X, box.Y, box.Width * amount, box.Height);
            region = new Rect(fromRight ? uv.X + uv.Width * (1 - amount) : uv.X, uv.Y, uv.Width * amount, uv.Height);
        }
        else
        {
            // Any origin other than 1 fills from the bottom: height 40 at amount 0.25 starts 30
            // down and is 10 high.
            var fromTop = command.FillOrigin == 1;
            part = new Rectangle(box.X, fromTop ? box.Y : box.Y + box.Height * (1 - amount), box.Width, box.Height * amount);
            region = new Rect(uv.X, fromTop ? uv.Y : uv.Y + uv.Height * (1 - amount), uv.Width, uv.Height * amount);
        }
        // The nine-slice cut relies on the scissor, which stays aligned to the screen, so rotated
        // sprites take the plain region path instead, as do those without a border.
        if (command.Texture == null) Rl.DrawRectangleRec(part, color);
        else if (command.Border != Vector4.Zero && command.Rotation == 0f) DrawCutSliced(texture, command, box, part, color);
        else DrawRegion(texture, command.Texture.FlipY, region, part, color);
    }

    /// <summary>The whole nine-slice sprite, cut to the filled part, so a progress bar keeps its rounded start.</summary>
    private void DrawCutSliced(RlTexture texture, in DrawCommand command, Rectangle box, Rectangle part, Raylib_cs.Color color)
    {
        var cut = new Rect(part.X, part.Y, part.Width, part.Height);
        // Setting a scissor replaces the active one, so the cut is first intersected with the
        // current clip to stay inside it. Past 32 levels the last stored clip stands in.
        if (_clipDepth > 0) cut = cut.Intersect(_clips[Math.Min(_clipDepth, _clips.Length) - 1]);
        if (cut.Width <= 0 || cut.Height <= 0) return;
        Scissor(cut);
        DrawSliced(texture, command, box, color);
        // Puts back the clip that was active before the cut, or turns the scissor off if there was
        // none.
        if (_clipDepth > 0) Scissor(_clips[Math.Min(_clipDepth, _clips.Length) - 1]);
        else Rl.EndScissorMode();
    }

    private static void DrawRadial(RlTexture texture, in DrawCommand command, Rectangle box, Raylib_cs.Color color)
    {
        Span<Vector2> edge = stackalloc Vector2[RadialFill.MaxPoints];
        var size = new Vector2(box.Width, box.Height);
        var count = RadialFill.Build(size, command.FillOrigin, command.FillAmount, command.FillClockwise, edge);
        // Each triangle joins the centre to two neighbouring edge points, so fewer than two points
        // give nothing to draw.
        if (count < 2) return;
        var flip = command.Texture?.FlipY ?? false;
        // Untextured fills bind raylib's default white texture, so the vertex colour shows
        // unchanged.
        Rlgl.SetTexture(command.Texture == null ? Rlgl.GetTextureIdDefault() : texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var centre = size * 0.5f;
        for (var i = 0; i + 1 < count; i++)
        {
            // With y pointing down, a right of the centre and b below it give a positive cross
            // product, meaning clockwise, so the two are swapped.
            var a = edge[i];
            var b = edge[i + 1];
            // Triangles are drawn counter-clockwise on screen so the culling keeps them.
            if ((a.X - centre.X) * (b.Y - centre.Y) - (a.Y - centre.Y) * (b.X - centre.X) > 0) (a, b) = (b, a);
            Vertex(centre, size, box, command.Uv, flip);
            Vertex(a, size, box, command.Uv, flip);
            Vertex(b, size, box, command.Uv, flip);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 local, Vector2 size, Rectangle box, Rect uv, bool flip)
    {
        // The point's fraction of the box picks the same fraction of the uv region, so each wedge
        // shows its own piece of the image. Flipping mirrors v over the whole texture: 0.2 becomes
        // 0.8.
        var u = uv.X + uv.Width * local.X / size.X;
        var v = uv.Y + uv.Height * local.Y / size.Y;
        Rlgl.TexCoord2f(u, flip ? 1f - v : v);
        Rlgl.Vertex2f(box.X + local.X, box.Y + local.Y);
    }

    private bool Resolve(ITextureSource source, out RlTexture texture)
    {
        // Images made in code are uploaded when needed; other sources already have a texture id,
        // which is only wrapped.
        if (source is UiImage image) texture = _textures.Ensure(image);
        else texture = UiTextures.Wrap(source.TextureId, source.Width, source.Height);
        return texture.Id != 0;
    }

    /// <summary>Where to draw the box: turned commands draw at the origin of a rotated frame.</summary>
    private static Vector2 Begin(in DrawCommand command)
    {
        if (command.Rotation == 0f) return command.Position;
        Rlgl.PushMatrix();
        // Translating before rotating makes the command's position the pivot; callers then draw
        // from zero. The angle is in degrees.
        Rlgl.Translatef(command.Position.X, command.Position.Y, 0f);
        Rlgl.Rotatef(command.Rotation, 0f, 0f, 1f);
        return Vector2.Zero;
    }

    private static void End(in DrawCommand command)
    {
        // Must test the same condition as Begin, or matrix pushes and pops fall out of balance.
        if (command.Rotation != 0f) Rlgl.PopMatrix();
    }

    private void PushClip(Rect clip)
    {
        // Depth grows even when the array is full, so each later pop still matches its push. The
        // rectangle is applied as given, replacing the enclosing one.
        if (_clipDepth < _clips.Length) _clips[_clipDepth] = clip;
        _clipDepth++;
        Scissor(clip);
    }

    private void PopClip()
    {
        // A pop without a push is ignored, keeping the depth from going negative.
        if (_clipDepth == 0) return;
        _clipDepth--;
        if (_clipDepth == 0) Rl.EndScissorMode();
        else Scissor(_clips[Math.Min(_clipDepth, _clips.Length) - 1]);
    }

    /// <summary>
    /// The scissor takes whole pixels: x 10.6 with width 20.2 becomes 10 and 21.
    /// </summary>
    private static void Scissor(Rect clip) =>
        Rl.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));

    private static Raylib_cs.Color ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>
    /// A mutable holder, so the host's backend can be cleared and made again while the host-local
    /// value stays the same.
    /// </summary>
    private sealed class Slot
    {
        public RaylibUiBackend? Backend;
    }
}
