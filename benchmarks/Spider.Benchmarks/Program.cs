using Spider.Benchmarks;

// Frame-time harness of the game screen, headless on the engine; see README.md for what each scenario does.
const int deals = 10;
const int drags = 10;

var layouts = new[] { true, false };
Console.WriteLine("Start-up to a dealt board (real time; the first run includes compiling the game's code):");
foreach (var portrait in layouts)
{
    Console.WriteLine(StartupScenario.Run(portrait, " (cold)"));
}

foreach (var portrait in layouts)
{
    Console.WriteLine(StartupScenario.Run(portrait, " (warm)"));
}

// A short pass of each frame scenario first, so the figures below are of compiled, warmed code.
DealScenario.Run(portrait: true, deals: 1);
DragScenario.Run(portrait: true, drags: 1);

Console.WriteLine();
Console.WriteLine("Frame time of engine.Tick() (update + draw-list submission), 1/60 s frames:");
Console.WriteLine(FrameTimes.Header);
foreach (var portrait in layouts)
{
    Console.WriteLine(DealScenario.Run(portrait, deals));
    var drag = DragScenario.Run(portrait, drags);
    Console.WriteLine(drag.Drag);
    Console.WriteLine(drag.DropBack);
    Console.WriteLine(drag.DropOnColumn);
}
