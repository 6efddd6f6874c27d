namespace Vornhale.Stoneware;

/// <summary>A pooled thing that knows its pool, so that anyone can give it back. The pool writes both values.</summary>
public interface IInstance
{
    bool isProvided { get; set; }

    IObjectPool? pool { get; set; }
}

/// <summary>Told once, when a pool has created the object.</summary>
public interface IInitializeHandler
{
    void OnInitialize();
}

/// <summary>Told whenever a pool hands the object out.</summary>
public interface IProvideHandler
{
    void OnProvide();
}

/// <summary>Told whenever the object has gone back to its pool.</summary>
public interface IReturnHandler
{
    void OnReturn();
}
