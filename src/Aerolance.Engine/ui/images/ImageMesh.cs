namespace Aerolance.Engine;

/// <summary>
/// Triangles of images, in the rectangle's own space; texture places follow the sprite over the rectangle.
/// </summary>
internal static class ImageMesh
{
    public static void Quad(List<UiVertex> into, UiRect part, UiRect whole) =>
        Quad(into, part, Uv(part.Min, whole), Uv(part.Max, whole));

    private static void Quad(List<UiVertex> into, UiRect r, Vector2 uvMin, Vector2 uvMax)
    {
        var a = new UiVertex(r.Min, uvMin);
        var b = new UiVertex(new Vector2(r.XMin, r.YMax), new Vector2(uvMin.X, uvMax.Y));
        var c = new UiVertex(r.Max, uvMax);
        var d = new UiVertex(new Vector2(r.XMax, r.YMin), new Vector2(uvMax.X, uvMin.Y));
        into.Add(a); into.Add(b); into.Add(c);
        into.Add(a); into.Add(c); into.Add(d);
    }

    /// <summary>
    /// Nine patches: the sprite's border in sprite pixels, shrunk together when the rectangle is smaller.
    /// </summary>
    public static void Sliced(List<UiVertex> into, UiRect r, Sprite sprite)
    {
        var b = sprite.Border; // left, bottom, right, top
        var across = r.Width / MathF.Max(b.X + b.Z, 1e-6f);
        var up = r.Height / MathF.Max(b.Y + b.W, 1e-6f);
        var shrink = MathF.Min(1, MathF.Min(across, up));
        // On the stack: panels are rebuilt every frame they are drawn.
        Span<float> xs = [r.XMin, r.XMin + b.X * shrink, r.XMax - b.Z * shrink, r.XMax];
        Span<float> ys = [r.YMin, r.YMin + b.Y * shrink, r.YMax - b.W * shrink, r.YMax];
        Span<float> us = [0, b.X / sprite.Width, 1 - b.Z / sprite.Width, 1];
        Span<float> vs = [1, 1 - b.Y / sprite.Height, b.W / sprite.Height, 0];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j]) continue;
                var part = new UiRect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                Quad(into, part, new Vector2(us[i], vs[j]), new Vector2(us[i + 1], vs[j + 1]));
            }
    }

    public static void Filled(List<UiVertex> into, UiRect r, FillMethod method, int origin, float amount,
        bool clockwise)
    {
        if (amount <= 0) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                var w = r.Width * amount;
                Quad(into, new UiRect(origin == 1 ? r.XMax - w : r.XMin, r.Y, w, r.Height), r);
                break;
            case FillMethod.Vertical:
                var h = r.Height * amount;
                Quad(into, new UiRect(r.X, origin == 1 ? r.YMax - h : r.YMin, r.Width, h), r);
                break;
            default:
                Radial(into, r, origin, amount, clockwise);
                break;
        }
    }

    /// <summary>
    /// A fan whose angle grows with the amount as if the rectangle were square, then stretched over it.
    /// </summary>
    private static void Radial(List<UiVertex> into, UiRect r, int origin, float amount, bool clockwise)
    {
        var centre = r.Center;
        var half = r.Size * 0.5f;
        // The angle of the origin's direction, counter-clockwise from +x.
        var startAngle = (origin & 3) switch { 0 => -MathF.PI / 2, 1 => 0f, 2 => MathF.PI / 2, _ => MathF.PI };
        var sign = clockwise ? -1f : 1f;
        var sweep = MathF.Min(amount, 1) * MathF.Tau;
        // The fan runs along the edge: the corners it passes are its only bends.
        Span<float> bends = stackalloc float[6];
        bends[0] = 0;
        bends[1] = sweep;
        var count = 2;
        for (var corner = 1; corner < 8; corner += 2)
        {
            var s = Wrap((corner * MathF.PI / 4 - startAngle) * sign);
            if (s > 0 && s < sweep) bends[count++] = s;
        }
        var angles = bends[..count];
        angles.Sort();
        var centreVertex = new UiVertex(centre, Uv(centre, r));
        for (var i = 0; i + 1 < angles.Length; i++)
        {
            var p0 = centre + half * Edge(startAngle + sign * angles[i]);
            var p1 = centre + half * Edge(startAngle + sign * angles[i + 1]);
            into.Add(centreVertex);
            into.Add(new UiVertex(p0, Uv(p0, r)));
            into.Add(new UiVertex(p1, Uv(p1, r)));
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> leaves the square from -1 to 1.</summary>
    private static Vector2 Edge(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }

    private static float Wrap(float angle)
    {
        angle %= MathF.Tau;
        return angle < 0 ? angle + MathF.Tau : angle;
    }

    private static Vector2 Uv(Vector2 p, UiRect whole) =>
        new((p.X - whole.XMin) / whole.Width, 1 - (p.Y - whole.YMin) / whole.Height);
}
