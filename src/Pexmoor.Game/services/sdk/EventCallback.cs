/*
 * Lets a caller fill in just the outcomes it needs: each On method passes its event to the
 * matching handler and does nothing while that is null. No outcome falls back to another.
 */
namespace Vornhale.SDK;

/// <summary>The optional handlers through which a provider or a bridge answers.</summary>
public class EventCallback
{
    public Action<string>? error;
    public Action<string>? success;
    public Action<string>? failure;
    public Action? cancel;
    public Action? complete;
    public Action? process;

    public virtual void OnSuccess(string text) => success?.Invoke(text);

    public virtual void OnFailure(string text) => failure?.Invoke(text);

    public virtual void OnError(string text) => error?.Invoke(text);

    public virtual void OnCancel() => cancel?.Invoke();

    public virtual void OnComplete() => complete?.Invoke();

    public virtual void OnProcess() => process?.Invoke();
}
