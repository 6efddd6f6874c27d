using System.CommandLine;
using Pexmoor.Engine;

namespace Pexmoor.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        StartTimes.Mark("runtime");
        var data = new Option<string>("--data") { HelpName = "DIR", Description = "Holds saves, settings and logs." };
        var server = new Option<string>("--server") { HelpName = "URL", Description = "Replaces the built-in server." };
        var secrets = new Option<FileInfo>("--secrets") { HelpName = "FILE", Description = "That server's secrets." };
        var offline = new Option<bool>("--offline") { Description = "Reports that there is no network." };
        var developer = new Option<bool>("--developer") { Description = "Shows the developer tools." };
        var command = new RootCommand("Pexmoor") { data, server, secrets.AcceptExistingOnly(), offline, developer };
        command.Validators.Add(given =>
        {
            if (given.GetResult(data) is not null && string.IsNullOrWhiteSpace(given.GetValue(data)))
                given.AddError("--data needs the name of a folder.");
            if ((given.GetResult(server) is null) != (given.GetResult(secrets) is null))
                given.AddError("--server and --secrets go together.");
            else if (given.GetValue(server) is { } address && !IsServerAddress(address))
                given.AddError("--server needs an address such as http://127.0.0.1:8080, with no path after it.");
            else if (given.GetValue(secrets) is { } file && Directory.Exists(file.FullName))
                given.AddError($"--secrets needs the server's secrets file, and \"{file.FullName}\" is a folder.");
        });
        command.SetAction(given => Play(new LaunchOptions
        {
            dataFolder = given.GetValue(data),
            server = given.GetValue(server),
            secrets = given.GetValue(secrets)?.FullName,
            offline = given.GetValue(offline),
            developer = given.GetValue(developer),
        }));
        return command.Parse(args).Invoke();
    }

    private static int Play(LaunchOptions options)
    {
        try
        {
            Sprites.RequirePackaged();
            Font.RequireInstalled();
            using var log = new LogFile(options.dataFolder ?? App.dataFolder);
            using var window = OpenWhileLoading(options);

            // The logo comes in the first frames, and its pages are read and halved meanwhile.
            window.painter.ReadSoon(Scenes.Build(Common.GameManager.LOGO_SCENE_NAME).roots);
            Scenes.Load(Boot.ROOT_SCENE);
            StartTimes.Mark("root scene");
            window.Run();
            return 0;
        }
        catch (Exception exception) when (exception is SetupException or MissingFontException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    /// <summary>
    /// The rules need nothing of the window, nor the window of the rules, so the application loads on another thread
    /// while the window and its graphics open: each takes a good part of the time to the logo.
    /// </summary>
    private static PlayWindow OpenWhileLoading(LaunchOptions options)
    {
        var loading = Task.Run(() =>
        {
            Boot.Load(options);
            Boot.platform.StartServerAhead();
            StartTimes.Mark("loaded");
        });
        PlayWindow window;
        try
        {
            window = PlayWindow.Open();
            StartTimes.Mark("window");
        }
        catch
        {
            // What is still loading may write to the log, which closes when this failure is reported.
            Task.WhenAny(loading).Wait();
            throw;
        }
        try
        {
            loading.GetAwaiter().GetResult();
        }
        catch
        {
            window.Dispose();
            throw;
        }
        return window;
    }

    /// <summary>Every request's path is put after the address, so the address can have none of its own.</summary>
    private static bool IsServerAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
        && address.AbsolutePath == "/" && address.Query.Length == 0 && address.Fragment.Length == 0
        && address.UserInfo.Length == 0;
}
