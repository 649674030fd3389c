using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;

namespace Foxglade.Game.Settings;

public sealed partial class settingsMenu : Component { public static SystemLanguage mobileLanguageSetting; static settingsMenu() => ClassWideState.Register(() => mobileLanguageSetting = SystemLanguage.Afrikaans); }
