namespace CrystalNebula.Screens.Contracts;

/// <summary>
/// A full scene that is not one page, pictured by the page tour as "scene-NAME.png" (the start-up screens, the running
/// game, a page in a particular state). Found by reflection in the game and the program like page builders; a class
/// with a parameterless constructor is enough. <see cref="Show"/> sets the scene up over the demo player and answers
/// how many frames it needs before its picture; <see cref="Hide"/> takes it down again.
/// </summary>
public interface ITourScene
{
    string Name { get; }

    int Show(ISceneRoot root);

    void Hide(ISceneRoot root);
}
