namespace Platform.Ads;

/// <summary>The audience the application is tagged for; children get no personalised advertising.</summary>
public enum Audience
{
    Undefined = 0,
    Children = 1,
    NotChildren = 2,
}
