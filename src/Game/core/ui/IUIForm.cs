/*
 * Lets an owner drive a form without knowing its class: it binds report handlers and pushes
 * updates by enum key, while the form's own side (sending reports, binding update handlers) stays
 * off this contract.
 */
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Core.UI;

/// <summary>What every form offers its owner: showing, resetting, destroying, its rectangle and its keyed channels.</summary>
public interface IUIForm
{
    RectNode? rectTransform { get; }

    UIForm? IsParent { get; set; }

    /// <summary>
    /// A plain property: assigning with = drops handlers already set, while += keeps them.
    /// </summary>
    DestroyEventHandler? OnEnableEvent { get; set; }

    DestroyEventHandler? OnDisableEvent { get; set; }

    DestroyEventHandler? OnResetEvent { get; set; }

    DestroyEventHandler? OnDestroyEvent { get; set; }

    void SetActive(bool flag);

    void SetReset();

    void Destroy();

    void BindReport<K>(K key, Action? handler) where K : struct, Enum;

    void BindReport<K>(K key, Action<K>? handler) where K : struct, Enum;

    void BindReportValue<K, T>(K key, Action<T>? handler) where K : struct, Enum;

    void BindReportValue<K, T>(K key, Action<K, T>? handler) where K : struct, Enum;

    void UIUpdate<K>(K key) where K : struct, Enum;

    void UpdateValue<K, T>(K key, T value) where K : struct, Enum;
}
