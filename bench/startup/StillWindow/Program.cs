using CrystalNebula.Bench.StaticScene;
using static Raylib_cs.Raylib;

// The quiet baseline: the static scene drawn for its first frames, then only the window's events read at the frame
// rate, as a program does that has nothing new to show.
const int DrawnFrames = 3;
using var scene = new BaselineScene("Still window");
for (int i = 0; i < DrawnFrames && !BaselineScene.Closing; i++) scene.Draw();
while (!BaselineScene.Closing)
{
    PollInputEvents();
    Thread.Sleep(TimeSpan.FromSeconds(1.0 / 60));
}
