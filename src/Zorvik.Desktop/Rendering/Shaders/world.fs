#version 330
// One directional light with a half-Lambert wrap (low-poly figures read better without black backs), ambient
// light, emission on top, then the scene's linear fog by view depth. Unlit surfaces skip light and fog.

in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragNormal;
in float fragDepth;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 emission;
uniform float unlit;          // 1: ignore light and fog
uniform float brightness;     // layer look: 1 normal, below 1 darkened
uniform vec3 lightDirection;  // towards the light, unit length
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform vec3 fogColor;
uniform vec3 fogRange;        // start, end, 1 when fog is on

out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec3 color = base.rgb;
    if (unlit < 0.5)
    {
        float diffuse = max(dot(normalize(fragNormal), lightDirection), 0.0);
        diffuse = diffuse * 0.75 + 0.25 * (dot(normalize(fragNormal), lightDirection) * 0.5 + 0.5);
        color = base.rgb * (ambientColor + lightColor * diffuse) + emission;
        if (fogRange.z > 0.5)
        {
            float visible = clamp((fogRange.y - fragDepth) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
            color = mix(fogColor, color, visible);
        }
    }
    else
    {
        color += emission;
    }
    finalColor = vec4(color * brightness, base.a);
}
