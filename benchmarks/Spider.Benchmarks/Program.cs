using Spider.Benchmarks;

// Frame-time harness of the game screen, headless on the engine; see README.md for what each scenario does.
const int deals = 10;
const int drags = 10;

var layouts = new[] { true, false };
Console.WriteLine("Start-up to a dealt board, real time at 60 frames a second (the first run includes compiling the game's code):");
var startups = new List<StartupScenario.Result>();
foreach (var label in new[] { " (cold)", " (warm)" })
{
    foreach (var portrait in layouts)
    {
        startups.Add(StartupScenario.Run(portrait, label));
        Console.WriteLine(startups[^1]);
    }
}

// A short pass of each frame scenario first, so the figures below are of compiled, warmed code.
DealScenario.Run(portrait: true, deals: 1);
DragScenario.Run(portrait: true, drags: 1);
CelebrationScenario.Run(portrait: true, show: 0);

Console.WriteLine();
Console.WriteLine("Frame time of engine.Tick() (update + draw-list submission), 1/60 s frames:");
Console.WriteLine(FrameTimes.Header);
foreach (var startup in startups)
{
    Console.WriteLine(startup.Frames);
}

foreach (var portrait in layouts)
{
    Console.WriteLine(DealScenario.Run(portrait, deals));
    var drag = DragScenario.Run(portrait, drags);
    Console.WriteLine(drag.Drag);
    Console.WriteLine(drag.DropBack);
    Console.WriteLine(drag.DropOnColumn);
    for (var show = 0; show < CelebrationScenario.Shows.Length; show++)
    {
        Console.WriteLine(CelebrationScenario.Run(portrait, show));
    }
}

Console.WriteLine();
Console.WriteLine("Play with the records in a database file: each row dealt, until its write at rest has reached the disk:");
Console.WriteLine(FrameTimes.Header);
foreach (var portrait in layouts)
{
    var (play, writeFrames) = RestSaveScenario.Run(portrait);
    Console.WriteLine(play);
    Console.WriteLine($"{"  of which the write frames",-30} {writeFrames.Count,7} {writeFrames.Order().ElementAt(writeFrames.Count / 2),8:F3} {"",8} {"",8} {writeFrames.Max(),8:F3}");
}
