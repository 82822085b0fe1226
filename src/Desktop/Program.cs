using Art.Fonts;
using Desktop;

FontLibrary.Register();
return DesktopHost.Run(GameEntry.FirstScene);
