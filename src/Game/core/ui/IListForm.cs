namespace CrystalNebula.Core.UI;

/// <summary>The calls through which a list container or a screen hands data to a form that shows items.</summary>
public interface IListForm : IUIForm
{
    void Init(object? setting);

    void Init<Type>(Type item);

    void Work(object? item);

    void Work<Type>(IList<Type>? items, bool flag);

    void Clear();
}
