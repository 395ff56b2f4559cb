// Unlit pictures with premultiplied alpha, which fade out in the fog. aNormal.w is their glow.

VARYING vec4 vColor;
VARYING vec3 vUvAndGlow;

#ifdef VERTEX
void main() {
    vColor = vec4(aColor.rgb, 1.0) * aColor.a * (1.0 - fogAt(aPosition));
    vUvAndGlow = vec3(aExtra, aNormal.w);
    gl_Position = viewProjection * vec4(aPosition, 1.0);
}
#else
BLENDS
uniform sampler2D uMain;

void main() {
    vec4 color = texture(uMain, vUvAndGlow.xy) * vColor;
    oColor = vec4(color.rgb, color.a * vUvAndGlow.z);
    oCover = vec4(color.a * (1.0 - 0.45 * vUvAndGlow.z));
}
#endif
