namespace CrystalNebula.State;

/// <summary>The post box.</summary>
public interface IPostData
{
}
