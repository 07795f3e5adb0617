using System.Diagnostics;
using static Raylib_cs.Raylib;

// Opens a window as the game does (540x960, resizable, quiet log), clears and shows one frame, and prints the time
// from the process start to that frame in the game's own words, so the startup script reads both alike.
SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow);
InitWindow(540, 960, "Empty window");
BeginDrawing();
ClearBackground(Raylib_cs.Color.Black);
EndDrawing();
Console.WriteLine("info: window: first frame drawn "
    + (int)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds + " ms after launch");
CloseWindow();
