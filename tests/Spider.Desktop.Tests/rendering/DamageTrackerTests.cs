using System.Numerics;
using Corvane.Core;
using Spider.Desktop.Rendering;
using Spider.Desktop.Tests.Typesetting;

namespace Spider.Desktop.Tests.Rendering;

/// <summary>Which parts of a kept frame a change of the scene damages.</summary>
public sealed class DamageTrackerTests : IDisposable
{
    private static readonly Vector2 Window = new(1080, 1920);

    private readonly Engine _engine = new(new ManualClock());
    private readonly DrawListRenderer _renderer = new(new RaylibTextureFactory(), new TextPainter(ShippedFonts.Layout()));
    private readonly DamageTracker _damage;
    private readonly Node _root;
    private readonly Node _first;
    private readonly Node _second;

    public DamageTrackerTests()
    {
        _damage = new DamageTracker(_renderer);
        _engine.Screen.Size = Window;
        _root = _engine.CreateRoot("Screen");
        _root.AddComponent(new Canvas());
        _root.AddComponent(new CanvasScaler());
        var background = _root.AddChild(new Node("Background"));
        background.Stretch();
        background.AddComponent(new Image { Color = Color.FromHex("#0B5D3B") });
        _first = Card("First", new Vector2(-300, 0));
        _second = Card("Second", new Vector2(300, 0));
        Frame();
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AnUnchangedFrameDamagesNothing_AndAResizeDamagesEverything()
    {
        Assert.True(Frame().IsNone);
        Assert.True(_damage.Compare(_engine.DrawList, Window + Vector2.One).Whole);
        _damage.Reset();
        Assert.True(Frame().Whole);
    }

    [Fact]
    public void AMovedCard_DamagesWhereItWasAndWhereItIs_AndNoOtherCard()
    {
        var before = Bounds(_first);
        _first.AnchoredPosition += new Vector2(40, -30);
        var after = Bounds(_first);

        var damage = Frame();

        var region = Assert.Single(damage.Regions);
        Assert.Equal(DrawListRenderer.Union(before, after), region);
        Assert.True(region.Intersect(Bounds(_second)).Width == 0);
    }

    [Fact]
    public void CardsThatChangeOrder_DamageBothWhereTheyOverlap()
    {
        _second.AnchoredPosition = _first.AnchoredPosition + new Vector2(50, 50);
        Frame();

        _first.SetAsLastSibling();
        var damage = Frame();

        // Both cards are redrawn whole, the overlap where their order shows included.
        Assert.Equal([Bounds(_first), Bounds(_second)], damage.Regions.OrderBy(region => region.X));
    }

    [Fact]
    public void AChangeOverMostOfTheWindow_RedrawsItWhole()
    {
        _root.FindChild("Background")!.GetComponent<Image>()!.Color = Color.Black;
        Assert.True(Frame().Whole);
    }

    [Fact]
    public void FarApartChanges_StayApart_TooManyAreMergedWhereMergingCostsLeast()
    {
        _first.AnchoredPosition += new Vector2(0, 10);
        _second.AnchoredPosition += new Vector2(0, 10);
        Assert.Equal(2, Frame().Regions.Count);

        // A row of small squares far apart, and one more just beside the first: that pair is the one merged.
        for (var i = 0; i < DamageTracker.MaxRegions; i++)
        {
            Card($"Small{i}", new Vector2(-480 + (i * 120), 800)).SizeDelta = new Vector2(20, 20);
        }

        Card("Neighbour", new Vector2(-450, 800)).SizeDelta = new Vector2(20, 20);
        var regions = Frame().Regions;
        Assert.Equal(DamageTracker.MaxRegions, regions.Count);
        var merged = regions.MaxBy(region => region.Width)!;
        Assert.True(merged.Width < 80 && regions.Sum(region => region.Width * region.Height) < 20 * 2000,
            $"the merged region {merged}; all: {string.Join(", ", regions)}");
    }

    [Fact]
    public void CardsFlyingInALine_StayTheirOwnRegions_NotTheBoxAcrossTheirCorners()
    {
        var flying = Enumerable.Range(0, 3).Select(i => Card($"Flying{i}", new Vector2(-300 + (i * 80), -300 + (i * 110)))).ToList();
        Frame();
        foreach (var card in flying)
        {
            card.AnchoredPosition += new Vector2(6, 8);
        }

        var regions = Frame().Regions;
        var box = regions.Aggregate(DrawListRenderer.Union);
        Assert.True(regions.Sum(region => region.Width * region.Height) < 0.6f * box.Width * box.Height,
            $"regions {string.Join(", ", regions)} against their box {box}");
    }

    private Node Card(string name, Vector2 position)
    {
        var card = _root.AddChild(new Node(name) { SizeDelta = new Vector2(100, 140), AnchoredPosition = position });
        card.AddComponent(new Image { Color = Color.White });
        return card;
    }

    private Damage Frame()
    {
        _engine.Tick();
        return _damage.Compare(_engine.DrawList, Window);
    }

    private RectF Bounds(Node node)
    {
        _engine.Tick();
        foreach (ref readonly var command in _engine.DrawList.Commands)
        {
            if (command.Owner == node)
            {
                return _renderer.Bounds(command);
            }
        }

        throw new InvalidOperationException($"{node.Name} drew nothing");
    }
}
