// Keeps every area's namespace in existence until it has types of its own.
namespace Common { internal static class Area0; }
namespace InGame.Actors { internal static class Area1; }
namespace InGame.Chapter { internal static class Area2; }
namespace InGame.System { internal static class Area3; }
namespace Lobby { internal static class Area4; }
namespace Vornhale.SDK { internal static class Area5; }
namespace Vornhale.Stoneware { internal static class Area6; }
