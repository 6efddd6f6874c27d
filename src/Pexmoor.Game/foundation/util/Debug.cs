/*
 * Passes messages to the engine's log by severity, after Line has joined message and context into
 * one text. The class sits in the global namespace, so code in any namespace can call it without a
 * using directive.
 */
using EngineLog = Pexmoor.Engine.Log;

/// <summary>The developer log. A line may name the object that it is about.</summary>
public static class Debug
{
    public static void Log(object? message, object? context = null) => EngineLog.Info(Line(message, context));

    public static void LogWarning(object? message, object? context = null) => EngineLog.Warning(Line(message, context));

    public static void LogError(object? message, object? context = null) => EngineLog.Error(Line(message, context));

    public static void LogException(Exception exception, object? context = null) =>
        EngineLog.Exception(exception, context);

    /// <summary>
    /// The arguments fill the format and none becomes the context; a placeholder without an
    /// argument makes string.Format throw.
    /// </summary>
    public static void LogFormat(string format, params object?[] args) => Log(string.Format(format, args));

    public static void LogWarningFormat(string format, params object?[] args) =>
        LogWarning(string.Format(format, args));

    public static void LogErrorFormat(string format, params object?[] args) => LogError(string.Format(format, args));

    /// <summary>Does nothing: a failed assertion never stops the game.</summary>
    public static void Assert(bool condition, object? message = null) { }

    /// <summary>
    /// "Hit" with context "Door" gives "Hit (Door)"; a null message gives empty text.
    /// </summary>
    private static string Line(object? message, object? context) =>
        context is null ? $"{message}" : $"{message} ({context})";
}
