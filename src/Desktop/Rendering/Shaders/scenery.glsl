// Merged scenery covers most of the picture, so all its light is worked out for vertices only. The light that does not depend
// on the eye is worked out once, by LIGHTING, whenever the ground's shadows or the sun change, and kept as aLight: the lit
// colour, and the sunlight.
// aExtra: the height above the ground, and the reach of the sway. aStrand is in the place's own space.

#ifdef LIGHTING
#ifdef VERTEX
out vec4 vLight;

void main() {
    float sunlight = mix(sunlightAt(aPosition), 1.0, smoothstep(0.2, 1.6, aExtra.x));
    vLight = vec4(aColor.rgb * lightOn(aNormal.xyz, sunlight), sunlight);
    gl_Position = vec4(aPosition, 1.0);
}
#else
void main() { oColor = vec4(0.0); }
#endif
#else
// STRANDS draws the thin strands, widened to a pixel and blended ("widened" in common.glsl).
VARYING vec4 vColor;
#ifdef STRANDS
VARYING vec2 vStrand;
#endif

#ifdef VERTEX
layout(location = 4) in vec4 aLight;

void main() {
    vec3 point = aPosition + swayAt(aPosition) * aExtra.y;
#ifdef STRANDS
    point = widened(point, aStrand, vStrand);
#endif
    vec3 color = aLight.rgb + lustre(aColor.rgb, aNormal.xyz, normalize(eye - point), aLight.a, aNormal.w);
    vColor = mix(vec4(mix(color, aColor.rgb, aColor.a), aColor.a), vec4(fogColor.rgb, 0.0), fogAt(point));
    gl_Position = viewProjection * vec4(point, 1.0);
}
#else
#ifdef STRANDS
BLENDS

void main() {
    float cover = coverOf(vStrand);
    oColor = vColor * cover;
    oCover = vec4(cover);
}
#else
void main() { oColor = vColor; }
#endif
#endif
#endif
