using System.Runtime.ExceptionServices;

namespace Pexmoor.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The developer log. Whoever hosts the game decides where its lines go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? onLine;

    public static void Info(string message) => onLine?.Invoke(LogLevel.Info, message);
    public static void Warning(string message) => onLine?.Invoke(LogLevel.Warning, message);
    public static void Error(string message) => onLine?.Invoke(LogLevel.Error, message);

    /// <summary>A <see cref="SetupException"/> is thrown on to the host instead: no frame can go on after it.</summary>
    public static void Exception(Exception exception, object? source = null)
    {
        if (exception is SetupException) ExceptionDispatchInfo.Throw(exception);
        Error(source is null ? exception.ToString() : $"{source}: {exception}");
    }

    /// <summary>Runs a callback and logs what it throws, so that the frame goes on.</summary>
    public static void Guard(Action? callback, object? source = null)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception, source);
        }
    }
}
