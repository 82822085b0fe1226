using Art.Fonts;
using Desktop;
using Engine;
using WindowProbe;

// A test scene in a real window, driven through standard input by the window tests.
FontLibrary.Register();
Scenes.Register(ProbeScene.Name, ProbeScene.Build);
return DesktopHost.Run(ProbeScene.Name, host => ProbeCommands.Host = host);
