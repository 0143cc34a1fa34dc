namespace Corvane.Core;

/// <summary>A single instance of a plain class per running engine, made on first use.</summary>
public abstract class SingletonClass<T>
    where T : SingletonClass<T>, new()
{
    protected SingletonClass()
    {
        Init();
    }

    /// <summary>The running engine's instance.</summary>
    public static T Get() => Engine.Current.Services.Get<T>();

    /// <summary>Called by the constructor.</summary>
    protected virtual void Init()
    {
    }
}
