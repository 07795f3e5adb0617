using CrystalNebula.Bench.StaticScene;

// The busy baseline: the same static scene redrawn every frame until the window is closed (or the process ended).
using var scene = new BaselineScene("Static scene");
while (!BaselineScene.Closing) scene.Draw();
