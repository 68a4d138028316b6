namespace Game.Scripts.Objects;

/// <summary>The creature models; their names are shown to the player.</summary>
public enum ZubbinModels
{
    None = 0,
    Frothwick = 1,
    Dumbel = 2,
    KikikiDumbel = 3,
    FlimbarooFlimba = 4,
    Vorbek = 5,
    Quillo = 6,
    ThundaroGatorino = 7,
    Pirouna = 8,
    WaddleSpikko = 9,
    BlemkoMelonaro = 10,
    FurtivoPlumetto = 11,
    IlMoovoCometoCometino = 12,
    Tobrin = 13,
}
