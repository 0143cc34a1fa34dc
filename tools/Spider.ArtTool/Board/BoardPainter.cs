using SkiaSharp;
using Spider.ArtTool.Drawing;
using Spider.ArtTool.Fronts;

namespace Spider.ArtTool.Board;

/// <summary>The board's own pictures: the empty-column place, the hint glow and the two watermarks.</summary>
public static class BoardPainter
{
    /// <summary>"image_paidi.png": a faint outlined card place with a spider in it.</summary>
    public static Picture EmptyColumn()
    {
        var picture = new Picture(204, 290);
        var shape = CardGeometry.CardShape(picture.Bounds, 3f);
        using var fill = Paints.Fill(SKColors.White.WithAlpha(34));
        using var edge = Paints.Stroke(SKColors.White.WithAlpha(120), 4f);
        edge.PathEffect = SKPathEffect.CreateDash([14f, 9f], 0f);
        picture.Canvas.DrawRoundRect(shape, fill);
        picture.Canvas.DrawRoundRect(shape, edge);
        Emblems.Spider(picture.Canvas, new SKRect(52, 95, 152, 195), SKColors.White.WithAlpha(70));
        return picture;
    }

    /// <summary>"hint_light.png": a warm glow around a card place, faded in and out over empty columns.</summary>
    public static Picture HintLight()
    {
        var picture = new Picture(204, 290);
        var shape = CardGeometry.CardShape(picture.Bounds, 10f);
        using var glow = Paints.Stroke(new SKColor(255, 236, 150, 200), 14f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
        using var wash = Paints.Fill(new SKColor(255, 246, 200, 60));
        using var edge = Paints.Stroke(new SKColor(255, 250, 220, 255), 4f);
        picture.Canvas.DrawRoundRect(shape, wash);
        picture.Canvas.DrawRoundRect(shape, glow);
        picture.Canvas.DrawRoundRect(shape, edge);
        return picture;
    }

    /// <summary>"image_bg_spider.png": the default watermark, a pale spider on its thread.</summary>
    public static Picture SpiderWatermark()
    {
        var picture = new Picture(480, 480);
        Emblems.Spider(picture.Canvas, SKRect.Inflate(picture.Bounds, -20f, -20f), SKColors.White.WithAlpha(46));
        return picture;
    }

    /// <summary>"image_bg_hg.png": the daily-challenge watermark, a pale crown.</summary>
    public static Picture CrownWatermark()
    {
        var picture = new Picture(520, 400);
        Emblems.Crown(picture.Canvas, SKRect.Inflate(picture.Bounds, -30f, -30f), SKColors.White.WithAlpha(46));
        return picture;
    }
}
