#version 330
// Surface colour (texture, material and vertex colour) under the light worked out per vertex, emission on top,
// then the fog.

in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragLight;
in float fragVisible;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 emission;
uniform float brightness;     // layer look: 1 normal, below 1 darkened
uniform vec3 fogColor;

out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec3 color = mix(fogColor, base.rgb * fragLight + emission, fragVisible);
    finalColor = vec4(color * brightness, base.a);
}
