namespace CrystalNebula.Engine.Art;

/// <summary>Marks a recipe field that holds one render's scratch state: it says nothing of the picture, so <see cref="RecipeKey"/> leaves it out.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RecipeScratchAttribute : Attribute;
