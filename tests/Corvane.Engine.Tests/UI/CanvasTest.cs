namespace Corvane.Engine.Tests;

/// <summary>Gives each test a canvas as the game has it: scaled down under its own camera, with the view's middle at (0, 0).</summary>
public abstract class CanvasTest : WorldTest
{
    protected CanvasTest()
    {
        Screen = Spawn("screen");
        (Screen.Size, Screen.LocalScale) = (World.ViewSize, new(0.01f));
        Screen.Add(new Canvas { Camera = Spawn().Add(new Camera { OrthographicSize = 6.4f }) });
    }

    protected Node Screen { get; }

    protected Input Input => World.Input;

    protected static Vector2 At(float x, float y) => World.ViewSize / 2 + new Vector2(x, y);

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}.");

    protected Node Box(float width, float height, Node? parent = null) =>
        (parent ?? Screen).AddChild(new() { SizeDelta = new(width, height) });

    protected void Tap(Vector2 point)
    {
        Input.Tap(point);
        Run(1);
    }

    protected DrawList Draw()
    {
        var list = new DrawList();
        World.Draw(list);
        return list;
    }
}
