/*
 * Turns map ids into registered sprites built from vector shapes. Register calls Draw for each map
 * in the menu order; Draw gives a new Picture to that map's scene method, adds the vignette and
 * packs the collected shapes into a recipe. The scene methods call Picture's helpers, which only
 * append to its Shapes list, so the order of calls is the order of painting and a later shape
 * hides an earlier one. Coordinates start at the top left corner of a 768 by 400 area and y grows
 * downwards. MenuCardLayout asks for the sprites by the same SpriteName.
 */
using Skirmish.Game.Data;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Home;

/// <summary>
/// The picture on each map's card in the menu, drawn from shapes: the map's sky, ground and the
/// landmarks a player fights among there (sandstone walls, ice blocks, containers on a pier,
/// a snowy factory, a castle, mountains, an icy night, racks in a warehouse).
/// </summary>
public static class MapCardArt
{
    /// <summary>
    /// The scenes below use literal coordinates made for this size, so changing Width or Height
    /// alone moves the sky, ground and vignette but not the landmarks.
    /// </summary>
    public const int Width = 768;
    public const int Height = 400;

    public static string SpriteName(GameData.MapId map) => "home_map_" + map;

    public static void Register()
    {
        foreach (var map in GameData.MenuMapOrder) SpriteLibrary.Register(SpriteName(map), Draw(map));
    }

    public static SpriteRecipe Draw(GameData.MapId map)
    {
        var p = new Picture();
        switch (map)
        {
            case GameData.MapId.DustWall: DustWall(p); break;
            case GameData.MapId.IceWall: IceWall(p); break;
            case GameData.MapId.Dock: Dock(p); break;
            case GameData.MapId.IceFactory: IceFactory(p); break;
            case GameData.MapId.DustCastle: DustCastle(p); break;
            case GameData.MapId.SnowMountain: SnowMountain(p); break;
            case GameData.MapId.IceWall2: IceWall2(p); break;
            case GameData.MapId.Warehouse: Warehouse(p); break;
            // A map without a scene of its own still gets a valid card, a plain grey sky, so a new
            // map id does not break Register.
            default: p.Sky("#7A8699", "#C5CCD6"); break;
        }
        // Comes after the scene so that it darkens the landmarks too, not just the ground.
        p.Vignette();
        return new SpriteRecipe(Width, Height, p.Shapes);
    }

    static void DustWall(Picture p)
    {
        p.Sky("#F3B160", "#FCE3B4");
        p.Sun(600, 86, 46, "#FFF6D8");
        p.Poly("#E9B978", "#E2A966", 0, 250, 140, 200, 300, 236, 480, 190, 640, 226, 768, 196, 768, 300, 0, 300);
        p.Wall(60, 150, 560, 170, "#DDAA6A", "#B17A44", "#8A5A2E");
        p.Battlements(60, 150, 560, 26, 40, "#D6A263", "#8A5A2E");
        // The radius of 58 is almost half the width of 120, which rounds the top into an arch. The
        // gate reaches y = 340, and the ground painted from 320 covers its foot.
        p.Rect(280, 230, 120, 110, "#4A2E18", "#2E1C0E", 58);
        p.Rect(60, 186, 560, 6, "#C08C50", "#C08C50");
        p.Ground(320, "#EBC88C", "#C2915A");
        // A crate's y is its top edge. The first spans 276 to 336, and the third, 40 high from
        // 236, ends at 276 and so stands on it.
        p.Crate(96, 276, 60);
        p.Crate(150, 296, 42);
        p.Crate(114, 236, 40);
        p.Barrel(560, 282, 36, 56, "#9C3B28");
        p.Barrel(602, 290, 36, 52, "#3F6A8C");
        p.Palm(690, 330);
    }

    static void IceWall(Picture p)
    {
        p.Sky("#8EC3EC", "#E6F4FF");
        p.Mountain(0, 250, 220, 130, 420, 250, "#B8CDE0", "#EAF4FB");
        p.Mountain(300, 250, 520, 110, 768, 250, "#A9C2DA", "#EAF4FB");
        // The blocks reach y = 330 while the snow starts at 318, so the snow buries the lowest 12
        // units and the wall does not seem to float.
        p.IceBlocks(40, 160, 690, 170, 4, 9);
        p.Icicles(40, 160, 690, 9);
        p.Ground(318, "#F6FBFF", "#C7DBEC");
        p.Pine(690, 330, 90);
        p.Pine(736, 340, 70);
        p.Crate(110, 286, 48);
        p.Crate(540, 288, 46);
    }

    static void Dock(Picture p)
    {
        p.Sky("#6FB0E4", "#D6ECF9");
        p.Sun(120, 80, 36, "#FFFBE6");
        p.Rect(0, 230, 768, 170, "#2E86C1", "#164D78");
        // Nine strokes, each 50 long and 84 apart, cycle through the heights 262, 292 and 322 by i
        // % 3. The pier painted later covers those at 322.
        for (var i = 0; i < 9; i++) p.Line(30 + i * 84, 262 + (i % 3) * 30, 80 + i * 84, 262 + (i % 3) * 30, 4, "#9FD3F5", 0.6f);
        // Painted before the pier, whose planks then cover the foot of the mast.
        p.Crane(600, 70);
        p.Poly("#8C6239", "#5E3F22", 0, 300, 560, 280, 768, 300, 768, 400, 0, 400);
        for (var x = 0; x < 768; x += 48) p.Line(x, 300, x + 10, 400, 3, "#4A3019", 0.6f);
        p.Container(70, 206, 190, 80, "#C0392B");
        p.Container(270, 206, 190, 80, "#2A6FB0");
        // The top container spans 160 to 350 and so bridges the gap from 260 to 270 between the
        // lower two. It ends at y = 208, overlapping their top edge at 206 by 2.
        p.Container(160, 128, 190, 80, "#3E9B55");
        p.Crate(480, 244, 46);
        p.Crate(524, 256, 34);
    }

    static void IceFactory(Picture p)
    {
        p.Sky("#4E6290", "#B8C6E0");
        // Smoke comes before the chimneys, which are painted over it; the chimneys in turn reach y
        // = 190, so the halls that follow hide their feet.
        p.Smoke(250, 40);
        p.Smoke(470, 60);
        p.Rect(200, 50, 40, 140, "#6B7385", "#4B5263");
        p.Rect(430, 70, 40, 120, "#6B7385", "#4B5263");
        p.Rect(100, 150, 300, 170, "#8D96A8", "#5E6577");
        p.Rect(390, 180, 280, 140, "#7E879A", "#525A6B");
        // Each snow cap is 8 wider than its hall and starts 4 further left, so it juts out by 4 on
        // both sides.
        p.Rect(96, 144, 308, 14, "#F4F9FF", "#D5E2F0");
        p.Rect(386, 174, 288, 14, "#F4F9FF", "#D5E2F0");
        // Five columns and three rows of lit windows; the last column ends at 124 + 216 + 30 =
        // 370, before the right hall begins at 390.
        for (var r = 0; r < 3; r++)
        for (var c = 0; c < 5; c++)
            p.Rect(124 + c * 54, 178 + r * 40, 30, 20, "#FFE38A", "#F5B642");
        for (var c = 0; c < 4; c++) p.Rect(412 + c * 64, 210, 36, 24, "#FFE38A", "#F5B642");
        p.Rect(470, 250, 90, 70, "#3C4252", "#2A2E3A");
        p.Ground(318, "#EEF5FC", "#B9CCE0");
        p.Barrel(60, 290, 34, 50, "#C4572E");
        p.Crate(690, 280, 54);
    }

    static void DustCastle(Picture p)
    {
        p.Sky("#EE9E55", "#FCE0B0");
        p.Sun(384, 120, 70, "#FFF1C9");
        p.Tower(150, 90, 120, 230);
        p.Tower(500, 90, 120, 230);
        // The wall runs from 270 to 500, exactly the gap between the right edge of the first tower
        // (150 + 120) and the left edge of the second.
        p.Wall(270, 150, 230, 170, "#D7A565", "#A8733D", "#7D5128");
        p.Battlements(270, 150, 230, 24, 38, "#D09C5C", "#7D5128");
        p.Rect(345, 226, 80, 94, "#3E2613", "#24160A", 40);
        // Each pole stands at the middle of a tower, 150 + 60 and 500 + 60, and its foot at y =
        // 100 overlaps the tower's top at 90.
        p.Flag(210, 40);
        p.Flag(560, 40);
        p.Ground(316, "#EBC486", "#BC8B52");
        p.Crate(60, 272, 56);
        p.Crate(660, 282, 44);
        p.Barrel(702, 286, 34, 50, "#8E3A22");
    }

    static void SnowMountain(Picture p)
    {
        p.Sky("#5E9BD8", "#DCEBFB");
        // The outer slopes start at -40 and end at 820, beyond the picture, so no mountain foot
        // shows at its sides. The third, smaller peak is painted last and stands in front.
        p.Mountain(-40, 300, 200, 60, 460, 300, "#7F93AE", "#F6FAFF");
        p.Mountain(260, 300, 540, 40, 820, 300, "#6E84A3", "#F6FAFF");
        p.Mountain(100, 300, 330, 150, 560, 300, "#8FA3BD", "#F6FAFF");
        p.Ground(296, "#F7FBFF", "#C5D8EA");
        p.Pine(80, 330, 110);
        p.Pine(150, 320, 80);
        p.Pine(640, 332, 120);
        p.Pine(720, 320, 80);
        p.Rect(330, 250, 120, 80, "#8A5A32", "#5E3A1C");
        // The roof runs from 316 to 464, 14 past the hut on each side, and dips 4 below the hut's
        // top edge so that no gap shows.
        p.Poly("#F7FBFF", "#D5E3F0", 316, 254, 390, 206, 464, 254);
        p.Rect(372, 282, 30, 48, "#3C2410", "#2A180A");
    }

    static void IceWall2(Picture p)
    {
        p.Sky("#15223F", "#3E5C88");
        p.Aurora();
        p.Moon(640, 70, 30);
        // The star positions come from remainders, so they look scattered yet are the same on
        // every run. Multiplication and % go from left to right: for i = 4, y is 20 + 188 % 150 =
        // 58. The radius alternates between 2 and 3.
        for (var i = 0; i < 24; i++) p.Dot(20 + i * 31 % 760, 20 + i * 47 % 150, 2 + i % 2, "#FFFFFF", 0.8f);
        p.IceBlocks(60, 170, 650, 150, 3, 8, "#7FD3E6", "#3E8FB0");
        p.Icicles(60, 170, 650, 8);
        p.Ground(316, "#C9DDF0", "#7F9CBC");
        p.Pine(30, 330, 90, "#1E3B3A");
        p.Crate(600, 282, 46);
        p.Crate(648, 294, 34);
    }

    static void Warehouse(Picture p)
    {
        p.Rect(0, 0, 768, 260, "#6D6A66", "#4C4946");
        for (var x = 0; x < 768; x += 96) p.Line(x, 0, x, 260, 4, "#3E3B38", 0.6f);
        p.Line(0, 40, 768, 40, 10, "#2F2D2B");
        for (var x = 60; x < 768; x += 180) p.Lamp(x, 40);
        p.Rect(300, 96, 170, 164, "#8C9096", "#6A6E74");
        for (var y = 104; y < 256; y += 18) p.Line(304, y, 466, y, 3, "#5A5E64", 0.8f);
        p.Poly("#F2C230", "#F2C230", 300, 250, 470, 250, 470, 260, 300, 260);
        // The posts go down to y = 300, but the floor painted next covers everything of the racks
        // below 260.
        p.Rack(30, 110);
        p.Rack(530, 110);
        p.Ground(260, "#8E8A84", "#5B5752");
        // Starts at -200 because each floor line leans 200 to the right on its way up; starting at
        // 0 would leave the left corner bare.
        for (var x = -200; x < 768; x += 120) p.Line(x, 400, x + 200, 260, 3, "#6E6A64", 0.5f);
        p.Crate(200, 300, 62);
        p.Crate(262, 318, 44);
        p.Crate(214, 250, 46);
        p.Barrel(620, 300, 40, 60, "#2D6A4F");
    }

    /// <summary>The shapes of one picture, painted back to front, with the landmarks the cards share.</summary>
    sealed class Picture
    {
        public readonly List<SpriteShape> Shapes = [];

        /// <summary>
        /// A colour that does not parse becomes opaque white whatever alpha was asked for, so a
        /// typing error shows up as a white shape, not an exception.
        /// </summary>
        static Color C(string hex, float alpha = 1f) => Color.TryParseHtml(hex, out var c) ? c with { a = alpha } : Color.white;

        static Color Darker(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a);

        public void Rect(float x, float y, float w, float h, string top, string bottom, float radius = 0) =>
            Shapes.Add(new RoundRectShape(x, y, w, h, radius) { paint = new SpritePaint(C(top), C(bottom)) });

        /// <summary>
        /// The coordinates are x, y pairs listed around the outline. The colours come first because
        /// a params array has to be the last parameter.
        /// </summary>
        public void Poly(string top, string bottom, params float[] coords) =>
            Shapes.Add(new PolygonShape(coords) { paint = new SpritePaint(C(top), C(bottom)) });

        public void Line(float ax, float ay, float bx, float by, float thickness, string colour, float alpha = 1f) =>
            Shapes.Add(new SegmentShape(ax, ay, bx, by, thickness) { paint = C(colour, alpha) });

        public void Dot(float x, float y, float r, string colour, float alpha = 1f) =>
            Shapes.Add(new CircleShape(x, y, r) { paint = C(colour, alpha) });

        /// <summary>
        /// Reaches 4 units past the picture on all sides, which keeps the rectangle's own edges out
        /// of view.
        /// </summary>
        public void Sky(string top, string bottom) => Rect(-4, -4, Width + 8, Height + 8, top, bottom);

        /// <summary>
        /// The height Height - y + 4 makes the ground end at 404 for any y; with y = 320 it is 84
        /// high.
        /// </summary>
        public void Ground(float y, string top, string bottom) => Rect(-4, y, Width + 8, Height - y + 4, top, bottom);

        public void Sun(float x, float y, float r, string colour)
        {
            // The halo is painted first so that the sharp disc lies on top of it. For r = 70 it
            // has a radius of 154 and a soft edge of 98.
            Shapes.Add(new CircleShape(x, y, r * 2.2f) { paint = C(colour, 0.35f), softness = r * 1.4f });
            Shapes.Add(new CircleShape(x, y, r) { paint = C(colour) });
        }

        public void Moon(float x, float y, float r)
        {
            Shapes.Add(new CircleShape(x, y, r * 2f) { paint = C("#DDE8FF", 0.25f), softness = r });
            Shapes.Add(new CircleShape(x, y, r) { paint = C("#F4F7FF") });
            // The crescent is made by covering the disc with a shifted circle in a night blue, not
            // by cutting it, so it only looks right on a dark sky of a similar colour.
            Shapes.Add(new CircleShape(x + r * 0.45f, y - r * 0.2f, r * 0.85f) { paint = C("#2A3F66") });
        }

        public void Aurora()
        {
            // Five points along the upper edge from left to right, then five along the lower edge
            // back again, so the band closes without crossing itself.
            Shapes.Add(new PolygonShape([0, 120, 180, 60, 380, 110, 560, 40, 768, 90, 768, 140, 560, 100, 380, 160, 180, 110, 0, 170])
                { paint = new SpritePaint(C("#6CFFB8", 0.55f), C("#3A9BFF", 0.15f)), softness = 18 });
        }

        public void Vignette()
        {
            // Darkens only the bottom: the black goes from clear at y = 280 to 35 percent at 404,
            // just below the picture.
            Shapes.Add(new RoundRectShape(-4, Height - 120, Width + 8, 124, 0) { paint = new SpritePaint(C("#000000", 0f), C("#000000", 0.35f)) });
        }

        public void Mountain(float x0, float y0, float px, float py, float x1, float y1, string rock, string snow)
        {
            Poly(rock, rock, x0, y0, px, py, x1, y1);
            // The cap's corners lie 30 percent of the way down from the peak. For feet at 0 and
            // 420 and a peak at (220, 130) over a base of 250, they are at 154 and 280, with capY
            // = 166. capY uses y0 alone, so the right corner meets the slope only while both feet
            // are level, as in the calls above.
            var capL = px + (x0 - px) * 0.3f; var capR = px + (x1 - px) * 0.3f;
            var capY = py + (y0 - py) * 0.3f;
            // The last two points lie 10 above and 6 below the cap's base line, which gives the
            // snow a jagged lower edge.
            Poly(snow, snow, capL, capY, px, py, capR, capY, px + (capR - px) * 0.35f, capY - 10, px - (px - capL) * 0.3f, capY + 6);
        }

        public void Wall(float x, float y, float w, float h, string top, string bottom, string mortar)
        {
            Rect(x, y, w, h, top, bottom);
            for (var row = 0; row * 30 < h; row++)
            {
                var yy = y + row * 30;
                Line(x, yy, x + w, yy, 2, mortar, 0.45f);
                // Odd rows shift their joints by 35, half a stone, to make a running bond.
                // MathF.Min stops the last row's joints at the wall's foot: with h = 170 the sixth
                // row starts at 150 and is cut to 20.
                for (var xx = x + (row % 2) * 35; xx < x + w; xx += 70) Line(xx, yy, xx, MathF.Min(yy + 30, y + h), 2, mortar, 0.45f);
            }
        }

        public void Battlements(float x, float y, float w, float h, float step, string colour, string edge)
        {
            // A merlon takes 0.6 of a step and is drawn only if it fits whole. From x = 60 with w
            // = 560 and a step of 40 that gives 14, the last from 580 to 604. Each goes 2 into the
            // wall below to close the seam.
            for (var xx = x; xx + step * 0.6f <= x + w; xx += step)
                Shapes.Add(new RoundRectShape(xx, y - h, step * 0.6f, h + 2, 2) { paint = C(colour), outline = 2, outlineColor = C(edge, 0.6f) });
        }

        public void Tower(float x, float y, float w, float h)
        {
            Wall(x, y, w, h, "#DDAE70", "#A9743E", "#7D5128");
            // The battlements start 6 left of the tower and have 12 more width to fill, so the
            // crown is wider than the shaft.
            Battlements(x - 6, y, w + 12, 26, 34, "#D6A466", "#7D5128");
            Rect(x + w / 2 - 12, y + 40, 24, 44, "#2E1C0E", "#2E1C0E", 12);
        }

        public void Flag(float x, float y)
        {
            Line(x, y, x, y + 60, 4, "#4A3019");
            Poly("#E8453C", "#B8231B", x + 2, y, x + 46, y + 12, x + 2, y + 26);
        }

        public void IceBlocks(float x, float y, float w, float h, int rows, int cols, string top = "#CDEBFA", string bottom = "#83BCDF")
        {
            var bw = w / cols; var bh = h / rows;
            for (var r = 0; r < rows; r++)
            for (var c = 0; c < cols; c++)
            {
                var bx = x + c * bw;
                // Each block is inset by 2 within its cell, which leaves a gap of 4 between
                // neighbours where the background shows through.
                Shapes.Add(new RoundRectShape(bx + 2, y + r * bh + 2, bw - 4, bh - 4, 6)
                    { paint = new SpritePaint(C(top), C(bottom)), outline = 2, outlineColor = C("#FFFFFF", 0.7f) });
            }
        }

        public void Icicles(float x, float y, float w, int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Spreads the icicles from 20 inside the left end to 20 inside the right. Math.Max
                // keeps the divisor at 1 for a single icicle, where 0 / 0 would give NaN.
                var ix = x + 20 + i * (w - 40) / Math.Max(count - 1, 1);
                Poly("#FFFFFF", "#BFE6FA", ix - 9, y + 2, ix + 9, y + 2, ix, y + 30 + (i % 3) * 8);
            }
        }

        public void Crate(float x, float y, float s)
        {
            Shapes.Add(new RoundRectShape(x, y, s, s, 3) { paint = new SpritePaint(C("#C98E4E"), C("#94602D")), outline = 3, outlineColor = C("#5E3A17") });
            Line(x + 4, y + 4, x + s - 4, y + s - 4, s * 0.09f, "#6E4520", 0.9f);
            Line(x + s - 4, y + 4, x + 4, y + s - 4, s * 0.09f, "#6E4520", 0.9f);
        }

        public void Barrel(float x, float y, float w, float h, string colour)
        {
            var c = C(colour);
            // The base, shadow and outline are all derived from the one colour, so a caller picks
            // just that.
            Shapes.Add(new RoundRectShape(x, y, w, h, w * 0.25f) { paint = new SpritePaint(c, Darker(c, 0.6f)), outline = 2, outlineColor = Darker(c, 0.4f) });
            Line(x + 2, y + h * 0.3f, x + w - 2, y + h * 0.3f, 3, "#2A2A2A", 0.6f);
            Line(x + 2, y + h * 0.7f, x + w - 2, y + h * 0.7f, 3, "#2A2A2A", 0.6f);
        }

        public void Container(float x, float y, float w, float h, string colour)
        {
            var c = C(colour);
            Shapes.Add(new RoundRectShape(x, y, w, h, 2) { paint = new SpritePaint(c, Darker(c, 0.65f)), outline = 3, outlineColor = Darker(c, 0.45f) });
            // Ribs start 12 in, stand 14 apart and stop at least 6 before the right edge: 13 of
            // them on a width of 190.
            for (var xx = x + 12; xx < x + w - 6; xx += 14)
                Shapes.Add(new SegmentShape(xx, y + 6, xx, y + h - 6, 3) { paint = Darker(c, 0.75f) });
        }

        public void Crane(float x, float y)
        {
            // The mast's foot is fixed at y = 300 for any y passed in, so y moves the arm, cables
            // and hook and changes the mast's length.
            Line(x, y, x, 300, 10, "#F2B705");
            Line(x - 150, y + 10, x + 60, y + 10, 9, "#F2B705");
            Line(x - 140, y + 14, x, y - 40, 4, "#C99404");
            Line(x + 50, y + 14, x, y - 40, 4, "#C99404");
            Line(x - 110, y + 14, x - 110, y + 90, 2, "#333333");
            Rect(x - 126, y + 90, 32, 20, "#555A60", "#3A3E44");
        }

        public void Smoke(float x, float y)
        {
            // Each puff is 18 further right, 14 higher, 6 larger and a tenth fainter than the
            // last, from alpha 0.55 down to 0.25, as if drifting off.
            for (var i = 0; i < 4; i++)
                Shapes.Add(new CircleShape(x + i * 18, y - i * 14, 18 + i * 6) { paint = C("#D5DAE3", 0.55f - i * 0.1f), softness = 6 });
        }

        public void Pine(float x, float baseY, float h, string green = "#2E5E3E")
        {
            Line(x, baseY, x, baseY - h * 0.3f, h * 0.08f, "#5A3A1C");
            for (var i = 0; i < 3; i++)
            {
                // Each tier starts 0.22 h lower and is wider than the one above. The lowest ends
                // at 0.84 h from the tip, past the trunk's top at 0.7 h, so trunk and branches
                // stay joined.
                var top = baseY - h + i * h * 0.22f;
                var half = h * (0.22f + i * 0.1f);
                Poly(green, green, x, top, x + half, top + h * 0.4f, x - half, top + h * 0.4f);
                // The snow is 0.35 of the tier's width and 0.14 / 0.4 = 0.35 of its height, so its
                // sides follow the tier's slopes exactly.
                Poly("#F4FAFF", "#F4FAFF", x, top, x + half * 0.35f, top + h * 0.14f, x - half * 0.35f, top + h * 0.14f);
            }
        }

        public void Palm(float x, float baseY)
        {
            Shapes.Add(new SegmentShape(x, baseY, x - 20, baseY - 150, 12) { paint = C("#8A5A2E") });
            // The crown is the upper end of the leaning trunk; these offsets repeat those of the
            // segment above and have to change with it.
            var tx = x - 20; var ty = baseY - 150;
            foreach (var (dx, dy) in new[] { (-70, 10), (70, 20), (-40, -30), (50, -24), (0, 40) })
                Poly("#3E8E3A", "#2C6A2A", tx, ty, tx + dx, ty + dy, tx + dx * 0.5f, ty + dy * 0.5f + 14);
        }

        public void Lamp(float x, float y)
        {
            Line(x, y, x, y + 30, 2, "#222222");
            // The glow is painted before shade and bulb, so both stay crisp in front of it.
            Shapes.Add(new CircleShape(x, y + 40, 40) { paint = C("#FFE7A0", 0.3f), softness = 30 });
            Poly("#3A3A3A", "#1E1E1E", x - 16, y + 44, x - 6, y + 30, x + 6, y + 30, x + 16, y + 44);
            Dot(x, y + 45, 6, "#FFF2C0");
        }

        public void Rack(float x, float y)
        {
            for (var i = 0; i < 3; i++) Line(x + i * 100, y, x + i * 100, 300, 8, "#2F5D8C");
            for (var s = 0; s < 3; s++)
            {
                var sy = y + 40 + s * 62;
                Line(x, sy, x + 200, sy, 7, "#E07B24");
                // The remainders shift the crates from shelf to shelf without randomness: the left
                // one by 0, 37 and 14. Sizes 36 and 30 from sy - 38 and sy - 32 both end at sy -
                // 2, on the shelf.
                Crate(x + 14 + (s * 37) % 60, sy - 38, 36);
                Crate(x + 120 - (s * 23) % 40, sy - 32, 30);
            }
        }
    }
}
