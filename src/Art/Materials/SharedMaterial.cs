namespace Art;

/// <summary>The materials that many meshes share, registered as "Materials/" + the name.</summary>
public enum SharedMaterial
{
    Glass,
    Trim,
    Lights,
    Arrow,
    Shadow,
    Interior,
    Asphalt,
    Paint,
    Kerb,
    Pavement,
    Grass,
    Foliage,
    Bark,
    Gold,
    Steel,
    Concrete,
    Shade,
    Board,
    Pane,
    TunnelSign,
    Transparent,
    Smoke,
    Spark,
    Confetti,
    EmoteHeart,
    EmoteSurprise,
    Glow,
}
