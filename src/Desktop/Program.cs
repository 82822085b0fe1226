/*
 * Registers the art and the game before the host runs the first scene; its result becomes the exit
 * code.
 */
using Art;
using Desktop;
using Quorvel;

ArtLibrary.Register();
QuorvelGame.Register();
return DesktopHost.Run(QuorvelGame.FirstScene);
